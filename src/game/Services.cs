/*
 * Gives the kit's service classes unprefixed names, because content refers to the game's subclass
 * and not to the QLM_ class. The subclasses are empty and inherit all behaviour, so renaming one
 * breaks the content that names it. The _Ins classes at the end have no base and no members; their
 * existence alone carries the information.
 */
namespace QLMSpace;

public class AdsManagerForNetworkAds : QLM_AdsManagerForNetworkAds;
public class GameCenterManager : QLM_GameCenterManager;
public class GPGManager : QLM_GPGManager;
public class iCloudSaveManager : QLM_iCloudSaveManager;
public class LoginToGameCenterButton : QLM_LoginToGameCenterButton;
public class LogInToGooglePlayButton : QLM_LogInToGooglePlayButton;
public class LoginToGPGButton : QLM_LoginToGPGButton;
public class RatingManager : QLM_RatingManager;
public class ResetAchievementsButton : QLM_ResetAchievementsButton;
public class ShareInSocialMedia_Button : QLM_ShareInSocialMedia_Button;
public class ShowGameCenterAchievementsButton : QLM_ShowGameCenterAchievementsButton;
public class ShowGameCenterLeaderboardsButton : QLM_ShowGameCenterLeaderboardsButton;
public class ShowGPGAchievementsButton : QLM_ShowGPGAchievementsButton;
public class ShowGPGLeaderboardsButton : QLM_ShowGPGLeaderboardsButton;
public class ShowNetworkAdsOnButtonPress : QLM_ShowNetworkAdsOnButtonPress;

// Markers that say which services the game has installed.
public class AdsManagerForNetworkAds_Ins;
public class GPSavedGamesManager_Ins;
public class RatingManager_Ins;
