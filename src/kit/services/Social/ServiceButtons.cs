namespace QLMSpace;

/// <summary>Marks the button that signs in on iOS. No service is connected, so it does nothing.</summary>
public class QLM_LoginToGameCenterButton : Behaviour;

/// <summary>Marks the button that shows the achievements on iOS. No service is connected, so it does nothing.</summary>
public class QLM_ShowGameCenterAchievementsButton : Behaviour;

/// <summary>Marks the button that shows the leaderboards on iOS. No service is connected, so it does nothing.</summary>
public class QLM_ShowGameCenterLeaderboardsButton : Behaviour;

/// <summary>Marks the button that signs in on Android. No service is connected, so it does nothing.</summary>
public class QLM_LoginToGPGButton : Behaviour;

/// <summary>Marks the button that shows the achievements on Android. No service is connected, so it does nothing.</summary>
public class QLM_ShowGPGAchievementsButton : Behaviour;

/// <summary>Marks the button that shows the leaderboards on Android. No service is connected, so it does nothing.</summary>
public class QLM_ShowGPGLeaderboardsButton : Behaviour;

/// <summary>Gives a button an operation that resets the achievements. No service is connected, so it does nothing.</summary>
public class QLM_ResetAchievementsButton : Behaviour
{
    public virtual void ResetAchievements() { }
}
