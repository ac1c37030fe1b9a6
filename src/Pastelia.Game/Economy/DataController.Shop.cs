using Pastelia.Platform;

namespace Pastelia.Game.Economy;

public sealed partial class DataController
{
    /// <summary>Buys shop item <paramref name="item"/>: no ownership test, so a second purchase charges again.</summary>
    private void Purchase(string item, int newmoney)
    {
        int index = ShopTable.IndexOf(item);
        int price = ShopTable.Price(index);
        int b = m_money;
        if (b < price)
        {
            Log.Write(NotEnoughCoins);
            return;
        }
        var fields = ControllerFields.Shop[index];
        fields.Owned.Set(this, 1);
        m_money = Charged(b, price, newmoney);
        Store.SetInt(ShopTable.OwnedKey(item), 1);
        setmoney(m_money);
        foreach (var o in fields.ForSale) o.Hide(this);
    }

    /// <summary>Buys the five farm sheets together.</summary>
    public void farmsheet1submoney(int newmoney)
    {
        int b = m_money;
        if (b < ShopTable.FarmSheetPrice)
        {
            Log.Write(NotEnoughCoins);
            return;
        }
        for (int n = 1; n <= FarmTable.SheetCount; n++) ControllerFields.Sheet(n).Flag.Set(this, 1);
        ControllerFields.SheetOffer.Flag.Set(this, 1);
        m_money = Charged(b, ShopTable.FarmSheetPrice, newmoney);
        for (int n = 1; n <= FarmTable.SheetCount; n++) Store.SetInt(FarmTable.SheetKey(n), 1);
        Store.SetInt(FarmTable.SheetOfferKey, 1);
        setmoney(m_money);
        for (int n = 1; n <= FarmTable.SheetCount; n++) ControllerFields.Sheet(n).Object.Show(this);
        ControllerFields.SheetOffer.Object.Hide(this);
    }

    // Start-up: the for-sale objects of every item not owned are shown; nothing is ever hidden here.
    private void RestoreShopFlags()
    {
        for (int i = 0; i < ShopTable.Count; i++)
        {
            var fields = ControllerFields.Shop[i];
            int owned = Store.GetInt(ShopTable.OwnedKey(ShopTable.Names[i]));
            fields.Owned.Set(this, owned);
            if (owned != 0) continue;
            foreach (var o in fields.ForSale) o.Show(this);
        }
    }

    // Start-up, in three passes: a sheet whose key holds 0 is hidden, one that holds 1 is shown,
    // any other value leaves it as the scene holds it; the buy object is shown while not bought.
    private void HideSheetsNotOwned()
    {
        for (int n = 1; n <= FarmTable.SheetCount; n++)
        {
            var sheet = ControllerFields.Sheet(n);
            int v = Store.GetInt(FarmTable.SheetKey(n));
            sheet.Flag.Set(this, v);
            if (v == 0) sheet.Object.Hide(this);
        }
    }

    private void ShowSheetsOwned()
    {
        for (int n = 1; n <= FarmTable.SheetCount; n++)
        {
            var sheet = ControllerFields.Sheet(n);
            int v = Store.GetInt(FarmTable.SheetKey(n));
            sheet.Flag.Set(this, v);
            if (v == 1) sheet.Object.Show(this);
        }
    }

    private void ShowSheetOfferIfNotBought()
    {
        var offer = ControllerFields.SheetOffer;
        int v = Store.GetInt(FarmTable.SheetOfferKey);
        offer.Flag.Set(this, v);
        if (v == 0) offer.Object.Show(this);
    }
}
