using Grillside.Engine;
using Grillside.Engine.Preferences;

namespace Grillside.Game.Platform;

/// <summary>
/// The game's stored choices: 32-bit integers by key. A missing key reads as the default (0).
/// Writes reach disk at the store's next save (the host saves on quit) unless <see cref="Save"/> is called.
/// </summary>
public sealed class PreferenceStore(IPreferences store)
{
    public static PreferenceStore Of(World world) => new(world.Preferences);

    public int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => store.SetInt(key, value);

    /// <summary>Saves now.</summary>
    public void Save() => store.Save();
}
