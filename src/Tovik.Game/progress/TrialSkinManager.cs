using Tovik.Engine;
using Tovik.Game.Services;

namespace Tovik.Game.Progress;

/// <summary>
/// The skins on trial: each lasts a few minutes of the wall clock (so it also runs while the game
/// is closed), is kept in the save store's trial slots and ends at the first check, once a
/// second, at or after its end. A trial that ends while worn puts the last skin chosen back on.
/// </summary>
public sealed class TrialSkinManager : Singleton<TrialSkinManager>
{
    public readonly List<TrialSkin> trialSkins = new();
    public readonly float countdownRate = 1f;
    public float deltaTime;

    /// <summary>Raised after a trial ends (the scene passes it on as the session's trial-expired event).</summary>
    public event Action? Expired;

    /// <summary>Raised when an ending trial took the skin off and put another on (passed on as the session's skin change).</summary>
    public event Action? SkinChanged;

    // Each trial's end, read once: a text that is not a moment ends the trial at the next check.
    readonly List<DateTime> ends = new();
    bool slotsChanged;

    protected override void Start() => LoadAllTrialSkinsOnSlot();

    protected override void Update() => Countdown();

    /// <summary>Starts a trial of the skin of this rig name; it does not wear it (the shop does).</summary>
    public void AddTrialSkin(string name)
    {
        var end = Device.Now.AddSeconds(GameConfig.TRY_SKIN_DURATION);
        var trial = new TrialSkin { skinName = name, expiredTime = SLSystem.FormatMoment(end) };
        trialSkins.Add(trial);
        ends.Add(end);
        SLSystem.SetTrialSkinOnSlot(trial, trialSkins.Count - 1);
        slotsChanged = true;
    }

    /// <summary>Ends the first trial of this name at once, if there is one (it is not expired: nothing is taken off).</summary>
    public void RemoveTrialSkin(string name)
    {
        int i = trialSkins.FindIndex(t => t.skinName == name);
        if (i < 0) return;
        RemoveAt(i);
        SaveAllTrialSkinsOnSlot();
    }

    /// <summary>Time until the first trial of this name ends (negative once past); zero without one.</summary>
    public TimeSpan GetTimeLeft(string name)
    {
        int i = trialSkins.FindIndex(t => t.skinName == name);
        return i < 0 ? TimeSpan.Zero : ends[i] - Device.Now;
    }

    /// <summary>True while a trial of this name has not ended.</summary>
    public bool IsOnTrial(string name) => IsRunning(name, -1, Device.Now);

    /// <summary>The once-a-second expiry check, run every frame on real time, so a trial ends on time under a paused game too.</summary>
    public void Countdown()
    {
        deltaTime += World.Time.UnscaledDeltaTime;
        if (deltaTime >= countdownRate)
        {
            deltaTime -= countdownRate;
            var now = Device.Now;
            // From the end, so several can go in one check.
            for (int i = trialSkins.Count - 1; i >= 0; i--)
                if (ends[i] <= now) Expire(i, now);
        }
        SLSystem.SetNumberOfTrialSkins(trialSkins.Count);
        if (slotsChanged) SaveAllTrialSkinsOnSlot();
    }

    void Expire(int index, DateTime now)
    {
        string name = trialSkins[index].skinName;
        NotifyExpiredTrialSkin(name);
        // A trial never gave the skin, so only a skin that is not owned is marked so; a bought one stays.
        if (!SLSystem.IsOwnedSkin(name)) SLSystem.SetUnownedSkin(name);
        Expired?.Invoke();
        bool anotherRuns = IsRunning(name, index, now);
        RemoveAt(index);
        if (anotherRuns || !SLSystem.IsCurrentSkin(name) || SLSystem.IsOwnedSkin(name)) return;
        string back = SLSystem.GetLastUsedOwnedSkin();
        SLSystem.SetSkin(SLSystem.IsOwnedSkin(back) ? back : SLSystem.DefaultSkin);
        SkinChanged?.Invoke();
    }

    bool IsRunning(string name, int except, DateTime now)
    {
        for (int i = 0; i < trialSkins.Count; i++)
            if (i != except && ends[i] > now && trialSkins[i].skinName == name) return true;
        return false;
    }

    public void NotifyExpiredTrialSkin(string name) => Log.Warning(name + " has expired!");

    /// <summary>Appends the trials kept in the store's slots (called once, at start).</summary>
    public void LoadAllTrialSkinsOnSlot()
    {
        int count = SLSystem.GetNumberOfTrialSkins();
        for (int slot = 0; slot < count; slot++)
        {
            var trial = SLSystem.GetTrialSkinOnSlot(slot);
            if (!SLSystem.TryParseMoment(trial.expiredTime, out var end))
            {
                Log.Warning($"Trial slot {slot} ('{trial.skinName}'): unreadable end '{trial.expiredTime}'; it ends now");
                end = DateTime.MinValue;
            }
            trialSkins.Add(trial);
            ends.Add(end);
        }
    }

    /// <summary>Writes the count and every trial to the store's slots, from slot 0 in list order.</summary>
    public void SaveAllTrialSkinsOnSlot()
    {
        SLSystem.SetNumberOfTrialSkins(trialSkins.Count);
        for (int i = 0; i < trialSkins.Count; i++) SLSystem.SetTrialSkinOnSlot(trialSkins[i], i);
        slotsChanged = false;
    }

    void RemoveAt(int index)
    {
        trialSkins.RemoveAt(index);
        ends.RemoveAt(index);
        slotsChanged = true;
    }
}
