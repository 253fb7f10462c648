/*
 * Checks two duties of the ads manager: showing an ad when the level is lost, and handing rewards
 * to the player. PlayRule starts a manager with one rule, and SetLost switches the state that the
 * rule watches and gives it time to react. The reward tests skip the video and call
 * GiveGoodsToPlayer directly, then read the balances in PlayerData, the warnings or the rewards
 * window.
 */
using static QLMSpace.QLM_AdsManagerForNetworkAds;
using Kind = QLMSpace.QLM_AdsManagerForNetworkAds.GoodForVideoRewards.Type;

namespace Quillmar.Kit.Tests;

public class AdRuleAndRewardTests : AdsTest
{
    void PlayRule(string rule, bool withPlayer = true)
    {
        stage.Play(Manager($$""" "adsWithGameAction": [{ {{rule}} }] """)).Step(2);
        // The rule needs a player to exist, and a bare transform is enough. It is assigned after
        // the scene has started.
        if (withPlayer) QLM_Player.playerTransform = new GameObject("Hero").Transform;
    }

    /// <summary>
    /// The 30 steps, 0.6 s, leave room for a rule that does not answer in the very frame of the
    /// change.
    /// </summary>
    void SetLost(bool lost)
    {
        PlayerStates.SetBoolState(PlayerState.PlayerHasLostTheLevel, lost);
        stage.Step(30);
    }

    /// <summary>
    /// A frequency of 2 shows an ad on losses 2 and 4, 0 never shows one, and neither does a rule
    /// without a player.
    /// </summary>
    [Theory]
    [InlineData(1, true, "1 2 3 4")]
    [InlineData(2, true, "2 4")]
    [InlineData(0, true, "")]
    [InlineData(1, false, "")]
    public void A_rule_fires_once_for_each_loss_and_shows_every_nth_interstitial(int frequency, bool withPlayer, string expected)
    {
        PlayRule($""" "frequencyToShowInterstitial": {frequency}""", withPlayer);
        var shown = new List<int>();
        for (int loss = 1; loss <= 4; loss++)
        {
            SetLost(true);
            if (SkipAnyVideo()) shown.Add(loss);
            // The level is still lost during these 60 steps, so a rule that fired again for the
            // same loss would be caught. Only going back to not lost arms it for the next one.
            stage.Step(60);
            Assert.False(VideoIsUp);
            SetLost(false);
        }
        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Fact]
    public void A_rule_waits_for_its_video_and_grants_its_own_goods()
    {
        service.HasFill = false;
        PlayRule($""" "placementID": {Rewarded}, {TenCoins}""");
        // The loss happens while no video is available. The rule has to remember it and show the
        // video after fill arrives, without a second loss.
        SetLost(true);
        Assert.False(VideoIsUp);
        service.HasFill = true;
        WatchToTheEnd();
        Assert.Equal(10, Coins);
    }

    /// <summary>
    /// The multiplier of −1 must change nothing. The factor 2 then adds 40 × 2 = 80 to the score of
    /// 40, which gives 120 and a new best. The good without a type unlocks a character, and the
    /// projectiles without a productID go to weapon 0. Health is lowered to 2 beforehand so that
    /// the 1.5 shows as 3.5.
    /// </summary>
    [Fact]
    public void Every_kind_of_good_is_granted()
    {
        const int Points = StandardData.Points;
        stage.Play(Manager());
        PlayerData.Scores.SetCurrentScore(Points, 40);
        PlayerData.PlayerHealth.SetHealth(2, ignoreImmunityTime: true, shouldInvokeOnHealthUpdated: false);
        stage.Get<QLM_AdsManagerForNetworkAds>().GiveGoodsToPlayer(
        [
            new() { type = Kind.MultiplyTheScoreObtainedInCurrentLevel, productID = Points, floatQuantity = -1 },
            new() { type = Kind.MultiplyTheScoreObtainedInCurrentLevel, productID = Points, floatQuantity = 2 },
            new() { type = Kind.Weapon, productID = 1 },
            new() { type = Kind.ProjectilesForWeapon, intQuantity = 5 },
            new() { type = Kind.CostumeItem, productID = 2 },
            new GoodForVideoRewards { productID = 1 },
            new() { type = Kind.Health, floatQuantity = 1.5f },
            new() { type = Kind.Lives, intQuantity = 2 },
        ]);

        Assert.Equal((80, 120), (PlayerData.Scores.GetAccumulatedScore(Points), PlayerData.Scores.GetCurrentScore(Points)));
        Assert.Equal(120, PlayerData.Scores.GetBestScoreOfLevel(Points, new(1, 1)));
        Assert.Equal((true, 15), (PlayerData.Weapons.IsWeaponInInventory(1), PlayerData.Weapons.GetProjectilesOfWeapon(0)));
        Assert.True(PlayerData.Costumes.IsItemInInventory(0, 2));
        Assert.True(PlayerData.CharacterSelection.IsCharacterUnlocked(1));
        Assert.Equal((3.5f, 5), (PlayerData.PlayerHealth.GetHealth(), PlayerData.PlayerHealth.GetLives()));
    }

    /// <summary>
    /// The ranges in the messages include both ends, so 3 is one past the last weapon and −1 one
    /// before the first. Three grants of the same bad reward must produce a single warning.
    /// </summary>
    [Theory]
    [InlineData(Kind.Weapon, 0, 3, "\"productID\" is 3, but the ids in the weapons of Data/WeaponFactory.json run from 0 to 2")]
    [InlineData(Kind.ProjectilesForWeapon, 0, -1, "\"productID\" is -1, but the ids in the weapons of Data/WeaponFactory.json run from 0 to 2")]
    [InlineData(Kind.CostumeItem, 1, 1, "\"costumeCategory\" is 1, but the ids in the costume categories of Data/CostumesFactory.json run from 0 to 0")]
    [InlineData(Kind.CostumeItem, 0, 3, "\"productID\" is 3, but the ids in costume category 0 of Data/CostumesFactory.json run from 0 to 2")]
    [InlineData(Kind.PlayerCharacter, 0, 2, "\"productID\" is 2, but the ids in the characters of Data/CharactersManager.json run from 0 to 1")]
    public void A_reward_that_the_assets_do_not_have_is_told_once_and_not_given(Kind kind, int category, int product, string told)
    {
        stage.Play(Manager());
        var manager = stage.Get<QLM_AdsManagerForNetworkAds>();
        for (int video = 0; video < 3; video++)
            manager.GiveGoodsToPlayer([new() { type = kind, costumeCategory = category, productID = product, intQuantity = 5 }]);

        Assert.Equal([$"AdsManagerForNetworkAds: {told}; that reward is not given."], stage.TakeLog(LogLevel.Warning));
        Assert.Empty(stage.TakeErrors());
        // The inventories are asked about the same invalid ids and must answer false instead of
        // failing, which the empty error list also depends on.
        Assert.Equal((false, false, false), (PlayerData.Weapons.IsWeaponInInventory(product),
            PlayerData.Costumes.IsItemInInventory(category, product), PlayerData.CharacterSelection.IsCharacterUnlocked(product)));
    }

    /// <summary>
    /// The window is active in the scene, so the manager has to switch it off and say so.
    /// </summary>
    [Fact]
    public void The_rewards_window_is_hidden_until_a_grant_and_closes_by_its_button()
    {
        stage.Play($$"""
            {{Manager(""" "windowForRewards": { "canvas": "@c", "window": "@c/Ok", "closeButton": "@c/Ok" } """)}},
            { "name": "Rewards", "id": "c", "components": [{ "type": "Canvas" }], "children": [{{Menus.Button("Ok", "")}}] }
            """);
        Assert.Contains("\"Rewards\" has been disabled", Assert.Single(stage.TakeLog(LogLevel.Warning)));
        Assert.False(stage["Rewards"].IsActive);

        // An empty grant still opens the window. The 100 steps here and after the click give
        // opening and closing time to finish.
        stage.Get<QLM_AdsManagerForNetworkAds>().GiveGoodsToPlayer([]);
        Assert.True(stage.Step(100)["Rewards"].IsActive);
        Assert.False(stage.Click("Ok").Step(100)["Rewards"].IsActive);
    }
}
