namespace Tovik.Game.Services;

/// <summary>The player's answer to whether local play statistics may be kept.</summary>
public enum ConsentState { Unknown, Granted, Refused }
