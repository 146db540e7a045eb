using Grillside.Engine.Scene;

namespace Grillside.Scene.Ui;

/// <summary>The pause panel's objects, as its builder made them for the wiring.</summary>
internal sealed record PauseUi(GameObject Panel, GameObject Body, GameObject Resume, GameObject Settings, GameObject Quit);
