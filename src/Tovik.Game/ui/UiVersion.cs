using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Services;

namespace Tovik.Game.Ui;

/// <summary>Shows "Version " and the app's version (the assembly's informational version) each time it appears.</summary>
public sealed class UiVersion : Component
{
    [OptionalReference] public Label? versionText;

    protected override void OnEnable()
    {
        var label = versionText ?? GetComponent<Label>();
        if (label != null) label.Text = "Version " + Device.AppVersion;
    }
}
