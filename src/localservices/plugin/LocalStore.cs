using System.Text.Json;

namespace Vexmaw.LocalServices;

/// <summary>A store that charges nothing, and remembers what it has handed out.</summary>
sealed class LocalStore(string folder, Overlay overlay)
{
    const string CancelledByPlayer = "1";

    static readonly Dictionary<string, (string Picture, string NameKey)> Packs = new()
    {
        ["package_wep"] = ("pack/gun", "TEXT_PKG_ITEM1_TITLE"),
        ["package_wing"] = ("pack/wings", "TEXT_PKG_ITEM2_TITLE"),
        ["package_bless"] = ("pack/blessing", "TEXT_PKG_ITEM3_TITLE"),
    };

    readonly StoredFile<List<string>> owned = new(folder, "purchases.json");
    readonly HashSet<string> products = [];

    public void Add(string product) => products.Add(product);

    public string Describe(string product) =>
        products.Contains(product) ? JsonSerializer.Serialize(new { productId = product, price = "0" }) : "";

    public string OwnedList() => JsonSerializer.Serialize(owned.Read().Select(product => new { productId = product }));

    public void Offer(string product)
    {
        if (!products.Contains(product) || LookOf(product) is not var (picture, nameKey))
        {
            Fail("TEXT_LOCAL_STORE_FAILED");
            return;
        }

        // The refusal is a sheet too, since only the title listens for a failure.
        bool isOwned = owned.Read().Contains(product);
        var cover = new Cover(isOwned ? () => Fail("TEXT_LOCAL_STORE_OWNED") : Cancel);
        overlay.Show("Store", cover, Theme.Window("TEXT_LOCAL_STORE", 680, 560,
            Theme.Well(340, 210,
                Theme.Light("ui/bloom", 330, 200, Theme.Brass.WithAlpha(0.35f)),
                Theme.Icon(picture, 0).Sized(300, 192)).At(0, 108),
            Theme.Strong(nameKey, 560, 40, Theme.HeadingSize).At(0, -28),
            Theme.Text(isOwned ? "TEXT_LOCAL_STORE_OWNED_HELP" : "TEXT_LOCAL_STORE_FREE", 560, 80, 22, Theme.Soul).At(0, -98),
            (isOwned
                ? Theme.Button("TEXT_LOCAL_CLOSE", cover.Dismiss)
                : Theme.Row(24,
                    Theme.Button("TEXT_LOCAL_STORE_CANCEL", cover.Dismiss),
                    Theme.PrimaryButton("TEXT_LOCAL_STORE_BUY", () => cover.Close(() => Sell(product))))).At(0, -194)));
    }

    static (string Picture, string NameKey)? LookOf(string product)
    {
        if (Packs.TryGetValue(product, out var pack))
            return pack;

        var weapon = DataManager.Instance._weaponData.Find(weapon => weapon._unlockIAPCode == product);
        return weapon is null ? null : ("weapons/" + weapon._id, weapon._name);
    }

    static void Cancel() => Messages.Send("OnBuyProductCancel", CancelledByPlayer);

    static void Fail(string textKey) => Messages.Send("OnBuyProductFailed", LocalTextData.GetLocalText(textKey));

    void Sell(string product)
    {
        MenuSound.Confirm();
        if (owned.Change(list => list.Add(product)))
        {
            Messages.Send("OnBuyProductSuccess", product);
            return;
        }

        overlay.Toast(LocalTextData.GetLocalText("TEXT_LOCAL_STORE_FAILED"));
        Fail("TEXT_LOCAL_STORE_FAILED");
    }
}
