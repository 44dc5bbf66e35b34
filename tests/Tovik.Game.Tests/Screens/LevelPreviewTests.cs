/*
 * Checks how level pictures are rendered in the background, cached on disk and swapped into
 * sprites that were already handed out. The first test drives LevelPreviewWorker alone through
 * Make, with CountingMaker in place of the real renderer so that each render can be counted and
 * recognised by its colour. The other two go through ShareResources in a running game, where a
 * sprite is given out at once and its art changes later. Jobs carry a level, an asset number and
 * the level's text, and cached files are found by the asset number and the text.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Boot;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Screens;

/// <summary>Level previews: made on the worker from the level file's content, kept on disk by it, served by the preview list.</summary>
public class LevelPreviewTests
{
    // Paints each picture one colour taken from the text's length, and counts what it was asked to render.
    sealed class CountingMaker : ILevelPictureMaker
    {
        /// <summary>
        /// Keeps growing over the workers that one test starts in turn, so the counts checked below
        /// are running totals.
        /// </summary>
        public readonly List<(int Asset, string Text)> Rendered = new();

        public RasterImage? Render(int asset, string levelText)
        {
            // The request is noted before the throw, so a failed render counts too. The lock is
            // there because the worker may call this from its own thread.
            lock (Rendered) Rendered.Add((asset, levelText));
            if (levelText == "throws") throw new InvalidOperationException("a broken piece");
            var pixels = new byte[4 * 4 * 4];
            // Red is ten times the text's length: "level" gives 50 and "level, edited" gives 130.
            // A text of more than 25 characters would overflow the byte.
            for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(levelText.Length * 10), 20, 30, 255);
            return new RasterImage(4, 4, pixels, Vector2.Zero, new Vector2(4f));
        }

        /// <summary>
        /// Empty, so the same maker can be handed to one worker after another.
        /// </summary>
        public void Dispose() { }
    }

    static LevelPreviewWorker.Job J(int level, int asset, string text) => new(level, asset, text);

    /// <summary>
    /// Each call builds a new worker, as another start of the game would, so only the folder and
    /// the maker carry over. The results are drained after Finish has reported that the queue is
    /// done; draining earlier could miss some.
    /// </summary>
    static (List<LevelPreviewWorker.Done> Done, List<string> Notes) Make(CountingMaker maker, string folder, params LevelPreviewWorker.Job[] jobs)
    {
        var worker = new LevelPreviewWorker(() => maker, folder);
        foreach (var job in jobs) worker.Request(job);
        Assert.True(worker.Finish(TimeSpan.FromSeconds(30)));
        var done = new List<LevelPreviewWorker.Done>();
        var notes = new List<string>();
        while (worker.TryTake(out var d)) done.Add(d);
        while (worker.TryTakeNote(out var n)) notes.Add(n);
        return (done, notes);
    }

    [Fact]
    public void A_picture_is_made_once_per_level_content_and_kept_a_changed_or_damaged_one_is_made_again()
    {
        var folder = Directory.CreateTempSubdirectory("tovik-previews-").FullName;
        try
        {
            var maker = new CountingMaker();
            var (first, _) = Make(maker, folder, J(4, 7, "level"), J(5, 8, "throws"), J(6, 9, "other"));
            Assert.Equal(3, maker.Rendered.Count);
            Assert.Equal(50, first.Single(d => d.Level == 4).Picture!.Pixels[0]);
            Assert.Null(first.Single(d => d.Level == 5).Picture); // its fault stopped nothing after it
            Assert.NotNull(first.Single(d => d.Level == 6).Picture);

            // Another start: the same content comes from the disk, pixel for pixel.
            var (again, _) = Make(maker, folder, J(4, 7, "level"));
            // Still three: the maker was not asked again.
            Assert.Equal(3, maker.Rendered.Count);
            Assert.Equal(first.Single(d => d.Level == 4).Picture!.Pixels, again[0].Picture!.Pixels);

            // The level file changed: a new picture, and the old one is gone.
            var (changed, _) = Make(maker, folder, J(4, 7, "level, edited"));
            Assert.Equal((7, "level, edited"), maker.Rendered[^1]);
            Assert.Equal(130, changed[0].Picture!.Pixels[0]);
            // The pattern uses asset 7, not level 4. A single match shows that the picture for the
            // old text was deleted when the new one was stored.
            var kept = Assert.Single(Directory.GetFiles(folder, "Level 7 *.png"));
            Assert.Equal(new LevelPreviewCache(folder).PathOf(7, "level, edited"), kept);

            // A damaged file is said, removed and made again.
            File.WriteAllBytes(kept, File.ReadAllBytes(kept)[..40]);
            var (remade, notes) = Make(maker, folder, J(4, 7, "level, edited"));
            // Three from the first run, one for the edited text and one for the damaged file.
            Assert.Equal(5, maker.Rendered.Count);
            Assert.NotNull(remade[0].Picture);
            Assert.Contains(notes, n => n.Contains("is damaged"));
            // A new cache object can read it, so the remade picture was also written back to disk.
            Assert.NotNull(new LevelPreviewCache(folder).TryRead(7, "level, edited"));
        }
        finally
        {
            // Runs when an assertion fails as well, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_preview_list_hands_out_a_card_at_once_and_the_levels_rendered_picture_replaces_its_art()
    {
        using var game = GameWorld.Start(1);
        var previews = ShareResources.Instance!;
        var worker = new LevelPreviewWorker(static () => new LevelPictureMaker(), null);
        previews.Connect(worker);

        var sprite = previews.GetPreview(2);
        Assert.False(previews.IsMade(2));
        // The sprite object stays the same when its picture arrives, so the change has to be seen
        // through the version of its art.
        int version = sprite.Art.Version;
        // The worker runs in real time while the game moves by steps, so the loop does both: it
        // steps the game and sleeps a little for the worker. The deadline turns a picture that
        // never comes into a failed assertion instead of a hang.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!previews.IsMade(2) && DateTime.UtcNow < deadline)
        {
            game.Step();
            Thread.Sleep(5);
        }
        Assert.True(previews.IsMade(2));
        Assert.Same(sprite, previews.GetPreview(2));
        Assert.NotEqual(version, sprite.Art.Version);
        var paint = Assert.Single(sprite.Art.Layers).FillPaint!.Value;
        Assert.Equal(PaintKind.Picture, paint.Kind);
        Assert.Equal((LevelPictureMaker.Width, LevelPictureMaker.Height), (paint.Image!.Width, paint.Image.Height));
        // Asking for level 2 a second time did not start another render.
        Assert.Equal(1, worker.RenderedCount);
        worker.Dispose();
    }

    [Fact]
    public void Levels_without_a_file_share_one_finished_card_and_a_hand_made_picture_is_kept_as_it_is()
    {
        using var game = GameWorld.Start(1);
        var previews = ShareResources.Instance!;
        var card = previews.GetPreview(250);
        Assert.True(previews.IsMade(250));
        Assert.Same(card, previews.GetPreview(299));
        Assert.NotSame(card, previews.GetPreview(1));
        Assert.Same(previews.GetPreview(300), previews.GetPreview(9999)); // beyond the last level: the last one's

        var drawn = new Sprite("hand made", new Vector2(10f), units: SpriteUnits.Reference);
        // The added sprite goes after the 300 levels, so 301 now finds it, where a number past the
        // end would otherwise fall back to the last level's card.
        previews.AddLevelSpritePreview(drawn);
        Assert.Equal(301, previews.Count);
        Assert.Same(drawn, previews.GetPreview(301));
        Assert.True(previews.IsMade(301));
    }
}
