namespace Tovik.Game.Objects;

/// <summary>How a sliding door starts: shut (it slides away when worked) or slid away (it slides shut).</summary>
public enum DoorType
{
    Close = 0,
    Open = 1,
}
