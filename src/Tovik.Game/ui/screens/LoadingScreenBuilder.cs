/*
 * Sets up the loading scene in code and returns its LoadingScene component. Build registers
 * resources, art and layers, then creates the camera, the background pieces and a canvas whose
 * column holds the logo, Tovik, the bar and the caption. The fill image, the riders group and the
 * scene index are handed to LoadingScene at the end; nothing here advances the bar or loads the
 * game scene.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Art;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the loading scene: the sky and its clouds, the logo, Tovik cheering, and the bar with
/// two bees chasing a little Tovik along it as it fills.
/// </summary>
public static class LoadingScreenBuilder
{
    public const string Caption = "LOADING...";
    public static readonly Vector2 BarSize = new(760f, 84f);

    public static LoadingScene Build(int gameSceneIndex)
    {
        // Registration and layer setup run before the code below loads templates, looks up a
        // sprite by name and uses GameLayers.UI; keep that order.
        GameResources.EnsureRegistered();
        GameArt.Register();
        GameLayers.Setup(World.Current);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<ResolutionMatch>();
        // A template that can't be loaded is skipped, and the scene is built without that piece.
        Template.TryLoad("Pieces/Backdrop")?.TryInstantiate();
        Template.TryLoad("Pieces/Clouds")?.TryInstantiate();

        var canvasObject = new GameObject("Loading Canvas") { Layer = GameLayers.UI };
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var column = UiKit.Stretch("Column", canvasObject.Transform);
        FlowLayout.Column(column, spacing: 40f).Padded(new UiPadding(40f, 220f, 40f, 260f)).Aligned(FlowAlign.Center, FlowAlign.Start);
        HomeScreenBuilder.Logo(ScreenKit.Slot("Logo Slot", column.Transform, HomeScreenBuilder.LogoSize).Transform);
        var dog = UiKit.Image(UiKit.Sized("Tovik", column.Transform, DogArt.Size * 1.6f), DogArt.Cheer(DogCoat.Tan), keepAspect: true);
        dog.GameObject.AddComponent<Breathe>();
        UiKit.Spacer(column.Transform);

        var frame = UiKit.Sized("Bar", column.Transform, BarSize);
        UiKit.Image(frame, HudArt.BarFrame(BarSize)).DropShadow = true;
        // Leaves 12 units of frame on each side: 760 × 84 gives a fill of 736 × 60.
        var fillSize = BarSize - new Vector2(24f);
        var fillRect = UiKit.Centered("Fill", frame.Transform, fillSize);
        var fill = UiKit.Image(fillRect, HomeArt.GoldFill(fillSize));
        fill.SetFill(FillMethod.Horizontal, FillOrigin.Left, 0f);
        UiKit.Label(UiKit.Sized("Caption", column.Transform, new Vector2(600f, 80f)), Caption, 60f, Color.White, 7f);

        var loading = canvasObject.AddComponent<LoadingScene>();
        loading.filled = fill;
        loading.gameSceneIndex = gameSceneIndex;
        loading.groupBeeTovik = Riders(fillRect.Transform);
        return loading;
    }

    // Tovik running at the front of the fill, two bees just behind him, all standing on the bar.
    static RectTransform Riders(Transform fill)
    {
        // The group's bottom centre sits on the fill's top left corner, where an empty bar begins.
        // The bees' negative x offsets put them behind Tovik, since the bar fills to the right.
        var group = UiKit.Rect("Bees And Tovik", fill, new Vector2(0f, 1f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(10f));
        UiKit.Picture("Tovik", group.Transform, DogArt.Cheer(DogCoat.Tan), new Vector2(120f, 128f), new Vector2(0f, 62f));
        var bee = GameArt.FindSprite("bee_body");
        // Without the bee sprite Tovik rides alone, and LoadingScene still gets its group.
        if (bee == null) return group;
        UiKit.Picture("Bee 1", group.Transform, bee, new Vector2(80f), new Vector2(-100f, 110f)).GameObject.AddComponent<Breathe>().scale = 1.12f;
        UiKit.Picture("Bee 2", group.Transform, bee, new Vector2(64f), new Vector2(-170f, 70f)).GameObject.AddComponent<Breathe>().scale = 1.1f;
        return group;
    }
}
