using System.Text.Json;

namespace Vexmaw;

/// <summary>Grants everything that the store says the player owns.</summary>
public static class PurchaseRestore
{
    /// <returns>False, with nothing granted, if the store's answer is not a list.</returns>
    public static bool Apply(string restoreList)
    {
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
            DataManager.Instance.RestoreItem(id.ToString());
        }
        return true;
    }
}
