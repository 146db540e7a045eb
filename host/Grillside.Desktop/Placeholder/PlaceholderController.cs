using Grillside.Engine.Audio;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Desktop.Placeholder;

/// <summary>Counts clicks on the placeholder's button and shows the count.</summary>
public sealed class PlaceholderController : Component
{
    public const string ClickedLogLine = "Placeholder button clicked";

    /// <summary>The label that shows the count.</summary>
    public UiText? Status { get; set; }

    /// <summary>The sound played on each click, if any.</summary>
    public AudioSource? ClickSound { get; set; }

    public int Clicks { get; private set; }

    public void OnButtonClicked()
    {
        Clicks++;
        if (Status is not null) Status.Text = $"Clicked {Clicks}";
        ClickSound?.Play();
        World.Log.Write(ClickedLogLine);
    }
}
