using Grillside.Engine;
using Grillside.Engine.Preferences;

namespace Grillside.Desktop.App;

/// <summary>
/// Saves the player's choices at the end of the frame that changed them, so a choice survives a
/// crash, a kill or a lost display, not only a clean quit. Each save that lands gives one log line
/// (choices change a few times a session), which also tells a test what reached the disk.
/// </summary>
internal sealed class PreferenceAutosave(World world)
{
    public const string SavedLine = "Preferences saved.";

    private readonly StoredPreferences? _store = world.Preferences as StoredPreferences;

    public void AfterFrame()
    {
        if (_store?.SaveChanges() == SaveOutcome.Saved) world.Log.Write(SavedLine);
    }
}
