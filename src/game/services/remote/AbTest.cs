using Brambleway.Engine.Storage;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Services.Remote;

/// <summary>The player's A/B group and its configuration version. So far everybody is in group "a".</summary>
public static class AbTest
{
    public const string ABTESTSIGN = "A_BTEST2.0.0";
    public const int originalConfVersion = 2010;

    private const int a_ASCII = 97;
    private const int z_ASCII = 122;

    public static readonly bool IsOpenABTest = true;
    public static readonly float[] GroupNumProbability = [2];

    public static int confVersion { get; private set; }

    public static string ABTYPE { get; private set; } = "";

    public static void InstallInit()
    {
        if (IsOpenABTest)
        {
            Preferences.WriteInt(ABTESTSIGN, 1);
        }
    }

    public static void LoginInit()
    {
        if (!IsOpenABTest || ABTYPE != "")
        {
            return;
        }

        ABTYPE = "a";
        confVersion = originalConfVersion;
        StarforgeHelper.ResetConversion(confVersion);
    }

    /// <summary>The place to apply a version's differences; the only version has none.</summary>
    public static void SetABData(int conf) { }

    public static bool IsGrouping() => false;

    public static string ASCIIToChar(int asciiCode) =>
        asciiCode is >= a_ASCII and <= z_ASCII ? char.ToString((char)asciiCode) : "a";
}
