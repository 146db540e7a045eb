namespace Grillside.Engine.Preferences;

/// <summary>What one attempt to persist the preferences came to.</summary>
public enum SaveOutcome
{
    /// <summary>The values are in storage.</summary>
    Saved,

    /// <summary>Storage is busy for a moment (another process is writing); worth trying again next frame.</summary>
    Busy,

    /// <summary>Storage refused the values (already reported); tried again when a value changes.</summary>
    Failed,
}
