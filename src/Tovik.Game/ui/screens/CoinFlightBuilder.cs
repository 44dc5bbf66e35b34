using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Builds the coin flight: a layer over the screens holding its coin picture, which the flight copies fifteen times.</summary>
public static class CoinFlightBuilder
{
    public static readonly Vector2 CoinSize = new(84f);

    /// <summary>Builds the flight's layer under canvas; build it after the screens, so the coins fly over them.</summary>
    public static CoinMoveController Build(Transform canvas)
    {
        var layer = UiKit.Stretch("Coin Flight", canvas);
        var flight = layer.GameObject.AddComponent<CoinMoveController>();
        var coin = UiKit.Centered("Coin", layer.Transform, CoinSize);
        UiKit.Image(coin, RewardArt.Coin, keepAspect: true).DropShadow = true;
        coin.GameObject.SetActive(false);
        flight.coinTemplate = coin;
        return flight;
    }
}
