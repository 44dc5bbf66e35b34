using Tovik.Engine;
using Tovik.Game.Progress;
using Tovik.Game.Services;

namespace Tovik.Game.Tests.Skins;

/// <summary>A bare world with the save store, a clock the test sets, and the trial keeper (started by the first step).</summary>
internal sealed class TrialStage : IDisposable
{
    public static readonly DateTime Ten = new(2026, 12, 22, 10, 0, 0);

    public TrialStage(Action? seed = null)
    {
        Host = new HeadlessHost();
        Device.Current = Clock;
        Clock.Now = Ten;
        SLSystem.LoadData();
        seed?.Invoke();
        Trials = new GameObject("Skins").AddComponent<TrialSkinManager>();
        Trials.SkinChanged += () => SkinChanges++;
    }

    public HeadlessHost Host { get; }
    public FakeDevice Clock { get; } = new();
    public TrialSkinManager Trials { get; }
    public int SkinChanges;
    public Tovik.Engine.PreferenceStore Store => Host.World.Preferences;

    /// <summary>Sets the clock and steps one frame.</summary>
    public void At(DateTime moment, int frames = 1)
    {
        Clock.Now = moment;
        Host.Step(frames);
    }

    /// <summary>Writes trial slots as a closed game left them.</summary>
    public static void Slots(params (string Skin, string End)[] trials)
    {
        for (int i = 0; i < trials.Length; i++)
            SLSystem.SetTrialSkinOnSlot(new TrialSkin { skinName = trials[i].Skin, expiredTime = trials[i].End }, i);
        SLSystem.SetNumberOfTrialSkins(trials.Length);
    }

    public static string Text(DateTime moment) => SLSystem.FormatMoment(moment);

    public void Dispose() => Host.Dispose();
}
