/*
 * Plays random moves on a real shop and on a Ledger, a plain model of what should be sold, and
 * compares the two after each move. Follow drives both: Make turns a move into a click, a wait or
 * a change of balance, and Enter books the same move. Received turns the saved progress into
 * counts to set against Bought. Move, Prices, Received and Bought must keep the same order of
 * articles.
 */
using CsCheck;

namespace Quillmar.Kit.Tests;

/// <summary>Random clicks in a shop with all six kinds of purchase, checked after each against a ledger kept by hand.</summary>
public class RandomPurchaseTests : ShopTest
{
    /// <summary>
    /// The first six are articles: their numbers index Prices and Bought, and their names are the
    /// ids of the buttons to press. A new article goes before Ok and raises Articles.
    /// </summary>
    enum Move { Character, Costume, Weapon, Projectiles, Uses, Upgrade, Ok, Cancel, Wait, Pause, Earn, Lose, Reopen }

    const int Articles = 6, Wage = 20, Loss = 11;

    /// <summary>For each article, the price of each purchase that it allows.</summary>
    static readonly int[][] Prices = [[13], [7], [17], [.. Enumerable.Repeat(3, 99)], [.. Enumerable.Repeat(5, 99)], [2, 19]];

    /// <summary>
    /// Prices and amounts must agree with Prices and Received; a sale of projectiles, for instance,
    /// costs 3 and adds the 4 that Received divides by.
    /// </summary>
    static readonly string Shelves = Item("Shelves", "",
        Item("CharacterBox", """{ "type": "CharacterBox", "characterIndex": 1, "objectToEnableIfItIsLocked": ["@Character"] }""",
            Item("Character", """{ "type": "CharacterPurchaseButton", "price": 13 }""")),
        Item("CostumeBox", """{ "type": "CostumeItemBox", "costumeID": 1, "objectToEnableIfItIsNotInInventory": ["@Costume"] }""",
            Item("Costume", """{ "type": "CostumeItemPurchaseButton", "price": 7, "defineTheSameItemAsCostumeItemBox": true }""")),
        Item("WeaponBox", """{ "type": "WeaponBox", "weaponIndex": 1, "objectToEnableIfItIsNotInInventory": ["@Weapon"] }""",
            Item("Weapon", """{ "type": "WeaponPurchaseButton", "price": 17 }""")),
        Item("Projectiles", """{ "type": "ProjectilesPurchaseButton", "price": 3, "amountOfProjectiles": 4 }"""),
        Item("Uses", """{ "type": "PowerUpPurchaseButton", "price": 5, "quantityToAdd": 3, "enableCancelButtonInError": false }"""),
        Item("Upgrade", """{ "type": "PowerUpUpgradingButton", "upgradingData": [{ "price": 2 }, { "price": 19 }] }"""),
        Item("Purse", $$"""{{BlankText}}, { "type": "ShowScore", "whatToShow": "AccumulatedScore" }"""));

    /// <summary>
    /// Ok makes up 4 of 13 moves (3/4 of 1/13, plus 1/4), so that many questions get confirmed.
    /// </summary>
    static readonly Gen<Move> AnyMove = Gen.Frequency((3, Gen.Enum<Move>()), (1, Gen.Const(Move.Ok)));

    /// <summary>How many purchases of each article the saved progress amounts to.</summary>
    static float[] Received =>
    [
        PlayerData.CharacterSelection.IsCharacterUnlocked(1) ? 1 : 0,
        PlayerData.Costumes.IsItemInInventory(0, 1) ? 1 : 0,
        PlayerData.Weapons.IsWeaponInInventory(1) ? 1 : 0,
        (PlayerData.Weapons.GetProjectilesOfWeapon(0) - 10) / 4f,
        (PlayerData.PowerUps.GetTheNumberOfAvailableUses(PowerUpsEnum.PowerToFly) - 3) / 3f,
        (PlayerData.PowerUps.GetTheMaxUsageTime(PowerUpsEnum.PowerToFly) - 2) / 3,
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_sequence_of_clicks_charges_twice_charges_for_nothing_or_gives_for_free(bool windowCloses) =>
        Gen.Select(Gen.Int[0, 60], AnyMove.Array[1, 80]).Sample((coins, moves) =>
        {
            // Progress, time and clicks are reached through statics, so a sample gets its own test
            // object, disposed at the end, and samples run on one thread.
            using var shop = new RandomPurchaseTests();
            shop.Follow(coins, moves, windowCloses);
        }, iter: 300, threads: 1);

    void Follow(int coins, Move[] moves, bool windowCloses)
    {
        Open(Shelves, Panel);
        if (!windowCloses) KeepWindowOpen();
        var ledger = new Ledger(coins);
        Coins = coins;
        foreach (var move in moves)
        {
            Make(move);
            bool sold = ledger.Enter(move);
            Assert.Equal(ledger.Coins, Coins);
            // A partial delivery fails too: 2 more projectiles instead of 4 would count as 0.5.
            Assert.Equal(ledger.Bought.Select(count => (float)count), Received);
            if (sold) Assert.Equal($"{ledger.Coins}", TextOf("Purse"));
        }
    }

    void KeepWindowOpen()
    {
        // Without a window object the panel has nothing to hide after an answer, so Ok stays
        // clickable and a second click must not charge again.
        stage.Get<QLM_ModalPanel>().modalPanelObject = null;
        stage["Window"].SetActive(true);
    }

    void Make(Move move)
    {
        switch (move)
        {
            case Move.Wait: stage.Step(3); break;
            case Move.Pause: Time.Scale = 1 - Time.Scale; break;
            case Move.Earn: Coins += Wage; break;
            case Move.Lose: Coins = Math.Max(Coins - Loss, 0); break;
            case Move.Reopen: Reopen("Shelves"); break;
            default: Press($"{move}"); break;
        }
    }

    sealed class Ledger(int coins)
    {
        /// <summary>
        /// The article whose question is open, or null when there is none or the last request was
        /// refused.
        /// </summary>
        int? asked;

        public int Coins { get; private set; } = coins;
        public int[] Bought { get; } = new int[Articles];

        /// <returns>Whether the move completes a sale.</returns>
        public bool Enter(Move move)
        {
            // A new question replaces the open one and a refusal clears it, but a click on an
            // article that is sold out changes nothing.
            int article = (int)move;
            if (move == Move.Ok) return Confirm();
            if (move == Move.Cancel) asked = null;
            else if (move == Move.Earn) Coins += Wage;
            else if (move == Move.Lose) Coins = Math.Max(Coins - Loss, 0);
            else if (article < Articles && Bought[article] < Prices[article].Length)
                asked = Coins >= PriceOf(article) ? article : null;
            return false;
        }

        /// <summary>
        /// Rows of 99 prices cannot run out: a sale takes a question and an Ok, so 80 moves hold at
        /// most 40.
        /// </summary>
        int PriceOf(int article) => Prices[article][Bought[article]];

        bool Confirm()
        {
            (int? confirmed, asked) = (asked, null);
            // The balance is checked again because Lose may come between: 15 coins allow the
            // question at 13, but the 4 left do not pay for it.
            if (confirmed is not { } article || Coins < PriceOf(article)) return false;
            Coins -= PriceOf(article);
            Bought[article]++;
            return true;
        }
    }
}
