using Tovik.Engine;

namespace Tovik.Game.Ui;

/// <summary>Hands out message boxes: reuses a hidden one or copies the template; boxes are never destroyed.</summary>
public sealed class MessagePool : Singleton<MessagePool>
{
    public UiMessage? messageTemplate;
    List<UiMessage>? uiMessageLists;

    public IReadOnlyList<UiMessage> Boxes => uiMessageLists ??= new List<UiMessage>();

    /// <summary>Shows a message and pushes it on the panel stack; callback runs after the player confirms.</summary>
    public void RequestMessage(string message, Action? callback)
    {
        uiMessageLists ??= new List<UiMessage>();
        UiMessage? box = null;
        foreach (var candidate in uiMessageLists)
            if (!candidate.IsDestroyed && !candidate.GameObject.ActiveSelf) { box = candidate; break; }
        if (box == null)
        {
            if (messageTemplate == null)
            {
                Log.Error($"MessagePool: no message template; message not shown: {message}");
                callback?.Invoke();
                return;
            }
            var copy = Tovik.Engine.Objects.Instantiate(messageTemplate.GameObject, Transform);
            copy.SetActive(false);
            box = copy.GetComponent<UiMessage>()!;
            uiMessageLists.Add(box);
        }
        box.RequestMessage(message, callback);
        UiPanelController.Instance?.PushPanel(box);
    }
}
