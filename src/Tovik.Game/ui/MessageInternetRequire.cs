namespace Tovik.Game.Ui;

/// <summary>The box that blocks play while the internet is required and missing; its text comes from its template.</summary>
public sealed class MessageInternetRequire : UiMessage { }
