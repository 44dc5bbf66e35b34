using Tovik.Game;
using Tovik.Game.Services;

namespace Tovik.Game.Tests;

/// <summary>A machine whose clock, version and network a test sets.</summary>
internal sealed class FakeDevice : IDevice
{
    public string AppVersion { get; set; } = "1.0";
    public DateTime Now { get; set; } = new(2026, 12, 22, 10, 0, 0);
    public bool HasInternet { get; set; } = true;
    public int StorePageOpened;
    public void OpenStorePage() => StorePageOpened++;
}
