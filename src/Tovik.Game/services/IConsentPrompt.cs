namespace Tovik.Game.Services;

/// <summary>Asks the player whether local play statistics may be kept.</summary>
public interface IConsentPrompt
{
    void Ask(Action<bool> answer);
}
