/*
 * Stores three values for each power-up in DataSaveManager: the seconds a use lasts, how often
 * that time was upgraded, and the uses left. Each method first asks EntriesOf for the entry names,
 * which is also where values outside the enum are turned away. Until a value is stored, time and
 * uses come from the default values and the upgrade count is 0.
 */
namespace QLMSpace.QuillmarGDK;

public static partial class PlayerData
{
    /// <summary>The duration and the uses of each power-up. A value that is no power-up reads 0 and writes nothing.</summary>
    public class PowerUps
    {
        /// <summary>In the order of <see cref="PowerUpsEnum"/>.</summary>
        static readonly Entries[] AllEntries =
        [
            new("PowerUpToFlyTime", "AmountOfUsesOfFly"),
            new("PowerUpCoinMagnetTime", "AmountOfUsesOfCoinMagnet"),
            new("CoinsDuplicatorTime", "AmountOfUsesOfCoinsDuplicator"),
            new("ProtectorShieldTime", "AmountOfUsesOfProtectorShield"),
            new("TrapsConverterTime", "AmountOfUsesOfTrapsConverter"),
            new("KillerShieldTime", "AmountOfUsesOfKillerShield"),
            new("JetpackTime", "AmountOfUsesOfJetpack"),
        ];

        /// <summary>Seconds that one use lasts.</summary>
        public static float GetTheMaxUsageTime(PowerUpsEnum powerUp) => EntriesOf(powerUp) is { } entries
            ? StoredFloat(entries.Time, Utilities.DefaultValuesOfPowerUps.GetDefaultTime(powerUp), lowest: 0)
            : 0;

        public static void UpgradeUsageTime(PowerUpsEnum powerUp, float timeToAdd)
        {
            if (EntriesOf(powerUp) is not { } entries) return;
            // The sum starts from the default if no time is stored yet: a default of 10 with 5
            // added stores 15, and later upgrades build on that.
            DataSaveManager.SetFloat(entries.Time, GetTheMaxUsageTime(powerUp) + timeToAdd);
            // Counts calls, whatever amount of time was added.
            DataSaveManager.SetInt(entries.Upgrades, GetTheNumberOfTimeUpgrades(powerUp) + 1);
        }

        public static int GetTheNumberOfTimeUpgrades(PowerUpsEnum powerUp) =>
            EntriesOf(powerUp) is { } entries ? DataSaveManager.GetInt(entries.Upgrades, 0) : 0;

        public static int GetTheNumberOfAvailableUses(PowerUpsEnum powerUp) => EntriesOf(powerUp) is { } entries
            ? DataSaveManager.GetInt(entries.Uses, Utilities.DefaultValuesOfPowerUps.GetDefaultNumberOfUses(powerUp))
            : 0;

        public static void AddNumberOfUses(PowerUpsEnum powerUp, int valueToAdd)
        {
            // The first addition likewise stores the default plus the value, so the default uses
            // are not lost.
            if (EntriesOf(powerUp) is { } entries)
                DataSaveManager.SetInt(entries.Uses, Plus(GetTheNumberOfAvailableUses(powerUp), valueToAdd));
        }

        /// <summary>
        /// The cast turns a negative value into a very large one, so a single comparison rejects
        /// both ends: -1 becomes 4294967295.
        /// </summary>
        static Entries? EntriesOf(PowerUpsEnum powerUp) => (uint)powerUp < AllEntries.Length ? AllEntries[(int)powerUp] : null;

        /// <summary>
        /// These strings are the names under which progress is saved, so changing one leaves the
        /// stored value unread.
        /// </summary>
        sealed record Entries(string Time, string Uses)
        {
            /// <summary>
            /// Derived from the time's name, for example JetpackTimeUpgrades.
            /// </summary>
            public string Upgrades { get; } = Time + "Upgrades";
        }
    }
}
