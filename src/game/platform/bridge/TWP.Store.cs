/*
 * Passes product ids and purchase requests to the plug-in and relays the outcome of a purchase to
 * one of three callbacks. Product details and owned products are instead returned by the call
 * itself, as text that is empty after a failure.
 */
namespace Vexmaw;

// Buying and restoring products.
public sealed partial class TWP
{
    public Action<string>? BuyProductSuccess;
    public Action<string>? BuyProductFailed;
    public Action? BuyProductCancel;

    public void AddProduct(string productId) => Call(MainActivity, "addProduct", productId);
    /// <summary>
    /// OnInitCallback calls this too, as the second step of start-up.
    /// </summary>
    public void QueryProduct() => Call(MainActivity, "queryProduct");
    public string GetProduct(string productId) => Text(MainActivity, "getProduct", productId);
    public void BuyProduct(string productId) => Call(MainActivity, "buy", productId);
    public void Transaction() => Call(MainActivity, "transaction");

    /// <summary>A JSON array of objects, each naming an owned product in its "productId".</summary>
    public string Restore() => Text(MainActivity, "restore");

    public void OnBuyProductSuccess(string productId) => ScreenCallback.Run(BuyProductSuccess, productId);
    public void OnBuyProductFailed(string error) => ScreenCallback.Run(BuyProductFailed, error);
    public void OnBuyProductCancel(string responseCode) => ScreenCallback.Run(BuyProductCancel);
}
