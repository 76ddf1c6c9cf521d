namespace ORVIA;

/// <summary>Where in the game an interstitial is asked for.</summary>
public enum InterstitialLocation
{
    Default = 0,
    Startup = 1,
    HomeScreen = 2,
    LevelComplete = 3,
}
