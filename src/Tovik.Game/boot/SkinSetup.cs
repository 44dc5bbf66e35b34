using Tovik.Engine;
using Tovik.Game.Progress;
using Tovik.Game.Session;

namespace Tovik.Game.Boot;

/// <summary>The scene's skin keepers: the skin list with its level check, and the trials, whose news the session passes on.</summary>
public static class SkinSetup
{
    /// <summary>Builds both and returns the skins on offer (the shop shows the same list).</summary>
    public static List<SkinData> Build()
    {
        var keepers = new GameObject("Skins");
        var skins = keepers.AddComponent<SkinController>();
        skins.listAllSkinData = SkinCatalogue.Load();
        var trials = keepers.AddComponent<TrialSkinManager>();
        trials.Expired += GameManager.RaiseExpiredTrialSkin;
        trials.SkinChanged += GameManager.RaiseChangeSkin;
        return skins.listAllSkinData;
    }
}
