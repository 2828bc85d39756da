namespace ReefRush;

/// <summary>The SDK's fixed values that the ads front compares with.</summary>
public static class AdSdkValues
{
    /// <summary>The consent level of a user who has not decided yet.</summary>
    public const int ConsentUnknown = 2;

    /// <summary>The user location of a user in the EU.</summary>
    public const int LocationInEu = 1;

    /// <summary>The user location outside the EU.</summary>
    public const int LocationOutsideEu = 2;
}
