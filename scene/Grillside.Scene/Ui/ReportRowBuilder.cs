/*
 * Adds a captioned button to the settings panel's body and binds its press to a ReportButton
 * component on the same object, so the panel must already be built.
 */
using System.Numerics;
using Grillside.Engine.Ui;
using Grillside.Scene.Controls;

namespace Grillside.Scene.Ui;

/// <summary>The settings panel's "Save a report" button, in the bottom-left corner opposite the version.</summary>
internal static class ReportRowBuilder
{
    public const string ButtonName = "SaveReportBtn";

    public static void Build(UiKit ui, SettingsUi settings)
    {
        var body = settings.Panel.GetChild(0);
        var button = ui.Button(ButtonName, body, 0.5f, 0.5f, SettingsPanelRows.Report, new Vector2(226, 36), tint: UiKit.Mustard).Object;
        // Captioned separately to get size 19; Button's own label would be 36 * 0.42, about 15.
        ui.Label("Label", button, "Save a report", 19, UiKit.Ink, Vector2.Zero, new Vector2(220, 36));
        var report = button.AddComponent<ReportButton>();
        button.GetRequiredComponent<UiButton>().Bind(report, nameof(ReportButton.SaveReport), report.SaveReport);
    }
}
