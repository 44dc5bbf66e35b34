using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;

namespace Tovik.Game.Ui;

/// <summary>
/// The frame-rate readout low on the left ("59.87FPS"), averaged over half a second. F2
/// or the settings switch shows and hides it; the choice is stored. While play is paused the
/// rate reads 0, because it counts game time per frame.
/// </summary>
public sealed class FpsCounter : Component
{
    public float updateInterval = 0.5f;
    public Label? readout;

    float accum;
    int frames;
    float timeleft;
    float fps;

    /// <summary>The rate shown now.</summary>
    public float Fps => fps;

    protected override void Start()
    {
        timeleft = updateInterval;
        Transform.SetAsLastSibling(); // drawn over every screen and message box of its canvas
    }

    protected override void Update()
    {
        if (World.Input.KeyPressed(Key.F2)) SLSystem.FpsCounter = !SLSystem.FpsCounter;
        bool shown = SLSystem.FpsCounter;
        if (readout != null && readout.GameObject.ActiveSelf != shown) readout.GameObject.SetActive(shown);
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        timeleft -= dt;
        accum += Time.TimeScale / dt;
        frames++;
        if (timeleft > 0f) return;
        fps = accum / frames;
        timeleft = updateInterval;
        accum = 0f;
        frames = 0;
        if (shown && readout != null) readout.Text = fps.ToString("F2", CultureInfo.InvariantCulture) + "FPS";
    }
}
