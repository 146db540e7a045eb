namespace Grillside.Engine.Preferences;

/// <summary>Visits one stored preference, carrying <paramref name="state"/> along (see <see cref="StoredPreferences.ForEachValue"/>).</summary>
public delegate void PreferenceVisitor<TState>(ref TState state, string key, int value);
