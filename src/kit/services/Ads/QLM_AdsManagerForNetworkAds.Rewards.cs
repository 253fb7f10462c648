namespace QLMSpace;

public partial class QLM_AdsManagerForNetworkAds
{
    /// <summary>Grants the goods, refreshes the score displays and shows the rewards window.</summary>
    public void GiveGoodsToPlayer(List<GoodForVideoRewards> goods)
    {
        foreach (var good in goods) good?.Grant(this);
        ScoreDisplays.RefreshAll();
        if (showWindowWhenRewardsAreAwarded) OpenWindow(windowForRewards.canvas, windowForRewards.window);
    }

    void PrepareRewardsWindow()
    {
        var canvas = windowForRewards.canvas;
        if (canvas is { IsActive: true })
        {
            Log.Warning($"The game object with name \"{canvas.Name}\" has been disabled to enabled it only after seeing "
                + "a rewarded video.");
            canvas.SetActive(false);
        }
        ReplaceHandlers(windowForRewards.closeButton,
            () => CloseWindow(canvas, windowForRewards.window, () => canvas.SetActiveIfExists(false)));
    }

    /// <summary>The window that tells the player of a reward. Any piece may be left out.</summary>
    public class WindowForRewards
    {
        public GameObject? canvas;

        /// <summary>The panel on the canvas.</summary>
        public GameObject? window;

        public Button? closeButton;
    }

    /// <summary>One thing that a rewarded video grants.</summary>
    public class GoodForVideoRewards
    {
        public enum Type
        {
            Score,

            /// <summary>Adds the level's score times the quantity, both to that score and to the total.</summary>
            MultiplyTheScoreObtainedInCurrentLevel,
            Weapon,
            ProjectilesForWeapon,
            CostumeItem,
            PlayerCharacter,
            Health,
            Lives,
        }

        public Type type = Type.PlayerCharacter;

        /// <summary>The id of the score, weapon, costume item or character.</summary>
        public int productID;

        public int costumeCategory;

        /// <summary>The amount of score or health, or the factor.</summary>
        public float floatQuantity;

        /// <summary>The number of projectiles or lives.</summary>
        public int intQuantity;

        /// <summary>A reward whose weapon, costume item or character the assets do not have is told once, and not given.</summary>
        internal void Grant(Component giver)
        {
            const string Fallback = "that reward is not given";
            bool IsWeapon() => DesignerIds.IsWeapon(giver, nameof(productID), productID, Fallback);
            switch (type)
            {
                case Type.Score: PlayerData.Scores.AddToAccumulatedScore(productID, floatQuantity); break;
                case Type.MultiplyTheScoreObtainedInCurrentLevel when floatQuantity > 0: MultiplyScore(); break;
                case Type.Weapon when IsWeapon(): PlayerData.Weapons.SetWeaponToInventory(productID); break;
                case Type.ProjectilesForWeapon when IsWeapon(): PlayerData.Weapons.AddProjectilesToWeapon(productID, intQuantity); break;
                case Type.CostumeItem
                    when DesignerIds.IsCostumeItem(giver, nameof(costumeCategory), costumeCategory, nameof(productID), productID, Fallback):
                    PlayerData.Costumes.SetItemToInventory(costumeCategory, productID); break;
                case Type.PlayerCharacter when DesignerIds.IsCharacter(giver, nameof(productID), productID, Fallback):
                    PlayerData.CharacterSelection.UnlockCharacter(productID); break;
                case Type.Health: PlayerData.PlayerHealth.AddHealth(floatQuantity); break;
                case Type.Lives: PlayerData.PlayerHealth.AddLives(intQuantity); break;
            }
        }

        void MultiplyScore()
        {
            float bonus = PlayerData.Scores.GetCurrentScore(productID) * floatQuantity;
            PlayerData.Scores.AddToAccumulatedScore(productID, bonus);
            PlayerData.Scores.AddToTheCurrentScore(productID, bonus);
            if (Utilities.Scores.ScoreIsSavingTheBest(productID)) ScoreKeeping.OfferBest(productID);
        }
    }
}
