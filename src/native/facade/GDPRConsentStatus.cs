namespace ORVIA;

/// <summary>What the advertisement layer knows of the player's consent.</summary>
public enum GDPRConsentStatus
{
    SDK_NOT_INITIALIZED = 0,
    HAS_USER_CONSENT = 1,
    NO_USER_CONSENT = 2,
}
