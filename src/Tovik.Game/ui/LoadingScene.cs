using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;

namespace Tovik.Game.Ui;

/// <summary>
/// The loading screen: it loads the saves, starts building the game scene with its switch held
/// back, and fills its bar over 4 seconds while the bees and Tovik ride along it; then the game
/// scene takes over. The bar always takes its 4 seconds, however fast the scene is ready.
/// </summary>
public sealed class LoadingScene : Component
{
    public const float RunSeconds = 4f;

    public Image? filled;
    public RectTransform? groupBeeTovik;
    public int gameSceneIndex = 1;

    float sizeX;

    /// <summary>How far the bar is, 0 to 1 (for tests).</summary>
    public float Progress { get; private set; }

    protected override void Start() => StartRoutine(Loading());

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator Loading()
    {
        yield return null;
        var load = World.Scenes.LoadSceneAsync(gameSceneIndex);
        yield return null;
        SLSystem.LoadData();
        sizeX = filled?.Rect.Size.X ?? 0f;
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            Progress = Math.Clamp(elapsed / RunSeconds, 0f, 1f);
            if (filled != null) filled.FillAmount = Progress;
            if (groupBeeTovik != null) groupBeeTovik.AnchoredPosition = new Vector2(Progress * sizeX, groupBeeTovik.AnchoredPosition.Y);
            yield return null;
            if (elapsed >= RunSeconds) break;
        }
        load.AllowSceneActivation = true;
    }
}
