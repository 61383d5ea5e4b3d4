using System.Text.Json;

namespace Vexmaw;

/// <summary>Grants everything that the store says the player owns.</summary>
public static class PurchaseRestore
{
    /// <returns>False, with nothing granted, if the store's answer is not a list.</returns>
    public static bool Apply(string restoreList) => Apply(restoreList, out _);

    /// <param name="restored">The products that were not yet the player's, and are now.</param>
    public static bool Apply(string restoreList, out List<string> restored)
    {
        restored = [];
        Log.Info("restoreList " + restoreList);
        JsonElement[]? products;
        try
        {
            products = JsonSerializer.Deserialize<JsonElement[]>(restoreList) ?? throw new JsonException("It is null.");
        }
        catch (JsonException failure)
        {
            Log.Warning($"The store's list of purchases cannot be read: {failure.Message}");
            return false;
        }

        using var change = Journal.Begin();
        foreach (var product in products)
        {
            if (product.ValueKind != JsonValueKind.Object || !product.TryGetProperty("productId", out var id))
                continue;
            Log.Info($"복구된상품 {id}");
            if (DataManager.Instance.RestoreItem(id.ToString()) is { Length: > 0 } granted)
                restored.Add(granted);
        }
        return true;
    }

    /// <summary>What the player gets back for a product, in his words.</summary>
    public static string NameOf(string productId) => productId switch
    {
        "package_wep" => Texts.Of("TEXT_PKG_ITEM_GIVEN_ITEM1"),
        "package_wing" => Texts.Of("TEXT_PKG_ITEM_GIVEN_ITEM2"),
        "package_bless" => Texts.Of("TEXT_PKG_ITEM_GIVEN_ITEM3"),
        _ => Texts.Of(DataManager.Instance._weaponData[DataManager.Instance._inAppWeaponData[productId].index]._name),
    };
}
