using System.Globalization;
using Tovik.Engine;
using Tovik.Game.Art;
using Tovik.Game.Session;

namespace Tovik.Game.Tests.Session;

/// <summary>
/// Level files a test controls, in a temporary folder that overrides the game's own resources of
/// the same names while it is registered. Every level has its own ink data, so that the game's
/// files of that number never leak into the round.
/// </summary>
internal sealed class LevelFolder : IDisposable
{
    // A three-star length of 5 at a share of 50 %: the budget is 10 units of ink, up to 5 keeps
    // three stars, up to 7.5 two, anything more one.
    public const float ThreeStarInk = 5f;
    public const float Budget = 10f;

    readonly string root = Path.Combine(Path.GetTempPath(), "tovik-levels-" + Guid.NewGuid().ToString("N"));
    readonly IDisposable registration;
    readonly DirectoryResourceProvider provider;

    public LevelFolder()
    {
        Directory.CreateDirectory(root);
        provider = new DirectoryResourceProvider(root);
        registration = PendingResources.Offer(provider);
    }

    /// <summary>Offers the files to a world explicitly (for a folder made on another thread than the game).</summary>
    public void AttachTo(World world) => world.Resources.Register(provider);

        /// <summary>The hero on flat ground and no bee: a round always ends with the countdown.</summary>
    public LevelFolder Calm(int asset, SupportLevel group = SupportLevel.Ostrel) => Level(asset, group, "", HeroY);

    /// <summary>A hive close above the hero: with a line drawn out of the way, a bee stings him.</summary>
    public LevelFolder Stung(int asset) =>
        Level(asset, SupportLevel.Ostrel, "{ \"template\": \"Pieces/Hive\", \"position\": [0.5, -2.0] },", HeroY);

    /// <summary>The hero held over spikes: he drops onto them when the round starts.</summary>
    public LevelFolder Spiked(int asset) =>
        Level(asset, SupportLevel.Ostrel, "{ \"template\": \"Pieces/Spikes\", \"position\": [3.2, -5.75] },", -4.6f);

    const float HeroY = -5.55f;

    public LevelFolder Calm(params int[] assets)
    {
        foreach (var a in assets) Calm(a);
        return this;
    }

    /// <summary>The level order as the designers write it.</summary>
    public LevelFolder Order(string splitlevel)
    {
        Write("Data/LevelOrder", "{ \"splitlevel\": \"" + splitlevel + "\" }");
        return this;
    }

    /// <summary>Ink data with a three-star length that tells the asset apart.</summary>
    public LevelFolder InkData(int asset, float threeStarLength)
    {
        Write($"DrawData/Level {asset}", string.Create(CultureInfo.InvariantCulture,
            $"{{ \"ThreeStarLength\": {threeStarLength}, \"PercentThreeStarLength\": 50 }}"));
        return this;
    }

    LevelFolder Level(int asset, SupportLevel group, string piece, float heroY)
    {
        string y = heroY.ToString(CultureInfo.InvariantCulture);
        Write($"Level/Level {asset}", $$"""
            {
              "components": [{ "type": "LevelManager", "supportLevel": "{{group}}", "maxLength": {{ThreeStarInk}}, "maxPercent3Star": 50 }],
              "children": [
                { "template": "Pieces/Ground", "name": "Ground", "position": [0, -8.4], "set": { "TerrainPiece": { "width": 10.8, "height": 4.8 } } },
                { "template": "Pieces/Hive", "name": "Quiet hive", "position": [0, 14], "set": { "EnemiesSpawn": { "numberOfEnemies": 0 } } },
                {{piece}}
                { "template": "Pieces/Hero", "position": [3.2, {{y}}] },
                { "template": "Pieces/HintLine", "set": { "Line/HintLinePath": { "points": [[2.2, -5.85], [3.2, -4.6], [4.2, -5.85]] } } }
              ]
            }
            """);
        return InkData(asset, ThreeStarInk);
    }

    /// <summary>Any text under a resource name (a damaged or hand-made file).</summary>
    public LevelFolder Raw(string name, string text)
    {
        Write(name, text);
        return this;
    }

    void Write(string name, string text)
    {
        var file = Path.Combine(root, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        Template.ClearCache(); // a name looked up before the file existed is read again
    }

    public void Dispose()
    {
        registration.Dispose();
        Template.ClearCache();
        try { Directory.Delete(root, true); }
        catch (IOException) { }
    }
}
