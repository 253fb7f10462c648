using System.Runtime.CompilerServices;

namespace QLMSpace;

/// <summary>The key-value cloud store of iOS. It is native code that only a phone build has, so here every call fails.</summary>
public static class iCloudKV
{
    public static void iCloudKV_Synchronize() => throw Missing();

    public static void iCloudKV_SetInt(string key, int value) => throw Missing();

    public static void iCloudKV_SetFloat(string key, float value) => throw Missing();

    public static int iCloudKV_GetInt(string key) => throw Missing();

    public static float iCloudKV_GetFloat(string key) => throw Missing();

    public static void iCloudKV_Reset() => throw Missing();

    static MissingMethodException Missing([CallerMemberName] string method = "") => new(nameof(iCloudKV), method);
}
