using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Builds the one-button message box template and the internet-required box.</summary>
public static class MessageBoxBuilder
{
    public const string InternetRequiredTitle = "NO INTERNET";
    public const string InternetRequiredText = "The game needs a connection right now. It goes on by itself once you are back online.";

    /// <summary>The message pool's template under parent, inactive: dim backdrop, cream panel, text and an OK button wired to OkOnClick.</summary>
    public static UiMessage Build(Transform parent) => Make<UiMessage>(parent, "Message Box", "", "", okButton: true);

    /// <summary>The internet-required box under parent, inactive; it has no button: it closes when the connection is back.</summary>
    public static MessageInternetRequire BuildInternetRequired(Transform parent) =>
        Make<MessageInternetRequire>(parent, "Internet Required", InternetRequiredTitle, InternetRequiredText, okButton: false);

    static T Make<T>(Transform parent, string name, string heading, string text, bool okButton) where T : UiMessage, new()
    {
        var root = UiKit.Node(name, parent);
        root.GameObject.SetActive(false);
        // The look comes first, so a copy dresses itself before the box's own activation fades it in.
        var look = root.GameObject.AddComponent<MessageBoxLook>();
        var box = root.GameObject.AddComponent<T>();
        look.text = text;
        look.backdrop = UiKit.Node("Backdrop", root.Transform).GameObject.AddComponent<Image>();
        var panel = UiKit.Node("Panel", root.Transform);
        look.panel = panel.GameObject.AddComponent<Image>();
        panel.GameObject.AddComponent<PopIn>();
        look.heading = heading;
        if (heading.Length > 0)
        {
            var ribbon = UiKit.Node("Ribbon", panel.Transform);
            look.ribbon = ribbon.GameObject.AddComponent<Image>();
            look.title = UiKit.Node("Title", ribbon.Transform).GameObject.AddComponent<Label>();
            look.icon = UiKit.Node("Icon", panel.Transform).GameObject.AddComponent<Image>();
        }
        look.label = UiKit.Node("Text", panel.Transform).GameObject.AddComponent<Label>();
        if (okButton)
        {
            var ok = UiKit.Node("OK", panel.Transform);
            var face = ok.GameObject.AddComponent<Image>();
            look.ok = ok.GameObject.AddComponent<Button>();
            ok.GameObject.AddComponent<ButtonLook>().faces = [face];
            look.okCaption = UiKit.Node("Caption", ok.Transform).GameObject.AddComponent<Label>();
            box.listButtons = [look.ok];
        }
        box.background = look.backdrop;
        box.mainText = look.label;
        look.Dress();
        return box;
    }
}
