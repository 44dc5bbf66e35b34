using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Services;

namespace Tovik.Game.Ui;

/// <summary>Shows a purchase's price beside its button: a lead-in text and the store's price label (on the desktop, the offline store card's).</summary>
public sealed class SetPriceIAP : Component
{
    [OptionalReference] public StoreDialogPresenter? iap;
    public string preString = "";
    public Label? textPrice;

    string? shownPrice;

    protected override void Update()
    {
        iap ??= MasterControl.Instance?.storePresenter as StoreDialogPresenter;
        string price = iap?.priceText ?? "";
        if (textPrice == null || price == shownPrice) return; // written only when the price changes
        shownPrice = price;
        textPrice.Text = price.Length == 0 ? preString : preString + " " + price;
    }
}
