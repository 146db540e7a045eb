using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Platform;

namespace Grillside.Scene.Effects;

/// <summary>
/// Counts the skewers served over every launch: the count shows on the menu, and goes up by one (and
/// is saved at once) when the level-complete text appears. It only watches the director's objects,
/// so the serving chain itself is untouched.
/// </summary>
public sealed class ServedTally : Component
{
    public GameObject CompletionText = null!;
    public UiText MenuLabel = null!;
    public UiText EndLabel = null!;
    private bool _counted;

    public int Count { get; private set; }

    public static string Caption(int count) => $"Skewers served: {count}";

    protected override void Start()
    {
        Count = Math.Max(0, PreferenceStore.Of(World).GetInt(PreferenceKeys.SkewersServed));
        MenuLabel.Text = Caption(Count);
        // The end label is only seen once this level's skewer is served, so it reads the new count from the first frame it shows.
        EndLabel.Text = Caption(Count == int.MaxValue ? Count : Count + 1);
    }

    protected override void Update()
    {
        if (_counted || !CompletionText.ActiveInHierarchy) return;
        _counted = true;
        if (Count < int.MaxValue) Count++;
        var store = PreferenceStore.Of(World);
        store.SetInt(PreferenceKeys.SkewersServed, Count);
        store.Save();
    }
}
