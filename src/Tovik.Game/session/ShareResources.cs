using System.Globalization;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;
using Tovik.Game.Progress;

namespace Tovik.Game.Session;

/// <summary>
/// The level preview list: entry i is the picture of level number i + 1. Each entry is made on
/// first need and handed out at once as the calm sky card; its picture of the level, rendered by
/// the worker (or read from its disk cache), replaces the card's art when it arrives, so every
/// image showing it updates by itself. A level without a file keeps a tidy question-mark card.
/// Lives with the sound object, across scene loads.
/// </summary>
public sealed class ShareResources : Singleton<ShareResources>
{
    List<Sprite?>? levelPreview;
    readonly HashSet<int> made = new();
    LevelPreviewWorker? worker;
    Sprite? missing; // one card for every level without a file: they never change

    /// <summary>Connects the worker that makes the pictures (the scene does, once); without one the cards stay.</summary>
    public void Connect(LevelPreviewWorker pictures) => worker = pictures;

    /// <summary>Entries in the list so far.</summary>
    public int Count => levelPreview?.Count ?? 0;

    /// <summary>The preview of level number pLevel (clamped to 1 .. TOTAL_LEVEL); the same sprite every time, its art filled in later.</summary>
    public Sprite GetPreview(int pLevel)
    {
        int level = Math.Clamp(pLevel, 1, Math.Max(GameConfig.TOTAL_LEVEL, Count));
        var list = levelPreview ??= new List<Sprite?>();
        while (list.Count < level) list.Add(null);
        return list[level - 1] ??= Make(level);
    }

    /// <summary>Appends a picture for the next level number (a hand-made picture is kept as it is).</summary>
    public void AddLevelSpritePreview(Sprite s)
    {
        (levelPreview ??= new List<Sprite?>()).Add(s);
        made.Add(levelPreview.Count);
    }

    /// <summary>True once level's entry shows its final picture (the level's own, or the card of a level that cannot be shown).</summary>
    public bool IsMade(int level) => made.Contains(level);

    Sprite Make(int level)
    {
        int asset = GameManager.Instance?.dataLevel?.AssetFor(level) ?? level;
        var text = Resources.TryLoadText("Level/Level " + asset.ToString(CultureInfo.InvariantCulture));
        if (text == null)
        {
            made.Add(level);
            if (missing != null) return missing;
            missing = NewSprite("No level preview");
            LevelPreviewArt.DrawMissing(missing.Art);
            return missing;
        }
        var sprite = NewSprite(string.Create(CultureInfo.InvariantCulture, $"Level {level} preview"));
        LevelPreviewArt.DrawWaiting(sprite.Art);
        worker?.Request(new LevelPreviewWorker.Job(level, asset, text));
        return sprite;
    }

    static Sprite NewSprite(string name) => new(name, LevelPreviewArt.Size, new Vector2(0.5f), SpriteUnits.Reference);

    // Pictures are swapped in on this thread only: the window reads the art while it draws.
    protected override void Update()
    {
        if (worker == null) return;
        while (worker.TryTakeNote(out var note)) Log.Warning(note);
        while (worker.TryTake(out var done))
        {
            var sprite = levelPreview != null && done.Level <= levelPreview.Count ? levelPreview[done.Level - 1] : null;
            if (sprite == null) continue;
            if (done.Picture != null) LevelPreviewArt.DrawPicture(sprite.Art, done.Picture);
            else LevelPreviewArt.DrawMissing(sprite.Art);
            made.Add(done.Level);
        }
    }

    protected override void OnDestroy()
    {
        worker?.Dispose();
        base.OnDestroy();
    }
}
