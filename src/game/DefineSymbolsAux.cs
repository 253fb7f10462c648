namespace QLMSpace;

/// <summary>Tells tools which mobile platform the game is built for.</summary>
public static class DefineSymbolsAux
{
    public static bool TargetsAndroid => true;
    public static bool TargetsIos => false;
}
