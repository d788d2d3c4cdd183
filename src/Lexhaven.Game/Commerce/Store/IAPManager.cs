using System.Reflection;
using Google.Protobuf.Reflection;
using KorvelSDK.Network.API.Protocol;
using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace KorvelSDK;

/// <summary>
/// Takes a purchase through the server and the store: prepare, pay, verify, grant, then fulfil and confirm. From the
/// payment to the grant, the store or the saved payments always hold the receipt, so no crash can lose it; and the
/// store keeps it until the disk holds the goods.
/// </summary>
public sealed partial class IAPManager : IStoreListener
{
    private const float SecondsBetweenAttempts = 5;

    private readonly MainThreadQueue callbackActionQueue = new();
    private IStoreCounter? m_Controller;
    private IStoreHistory? m_Extensions;
    private IReadOnlyList<string> consumableProductIds = [];
    private bool isInitializing;

    public IAPManager() => TimerManager.Instance.Run(TryInit());

    public bool IsInitialized() => m_Controller is not null && m_Extensions is not null;

    /// <summary>The store's products in the order of the catalogue; null until it has connected.</summary>
    public Product[]? GetAllProductInfo() => m_Controller?.Products;

    public Product? FindProduct(string productId) => GetAllProductInfo()?.FirstOrDefault(item => item.Id == productId);

    public void Init(IReadOnlyList<string>? productIds)
    {
        if (IsInitialized())
            return;

        isInitializing = true;
        consumableProductIds = productIds ?? consumableProductIds;
        LoadUnfulfilledPayments();
        if (consumableProductIds.Count > 0)
            Host.Current.Get<IStore>().Connect(consumableProductIds, this);
    }

    public void OnInitialized(IStoreCounter controller, IStoreHistory extensions)
    {
        (isInitializing, m_Controller, m_Extensions) = (false, controller, extensions);
        if (controller.Products.Select(product => product.Price).OfType<StorePrice>().FirstOrDefault() is { } price)
            IAPUtils.LearnCurrency(price);
        EventManager.Raise<IAPInitialized>();
    }

    public void OnInitializeFailed(StoreStartFailure reason)
    {
        isInitializing = false;
        LogError(
            reason switch
            {
                StoreStartFailure.PurchasingUnavailable =>
                    "IAPManager: Billing disabled! Ask the user if billing is disabled in device settings.",
                StoreStartFailure.NoProductsAvailable =>
                    "IAPManager: No products available for purchase! Developer configuration error; check product metadata!",
                _ => "IAPManager: Is your App correctly uploaded on the relevant publisher console?",
            }
        );
    }

    public void OnDeferred(Product product)
    {
        LogError("Purchase deferred: " + product.Id);
        BIManager.Instance.SendException(new NotImplementedException("Deferred purchases are not handled."));
    }

    private IEnumerable<Wait> TryInit()
    {
        while (!IsInitialized())
        {
            yield return Wait.Seconds(SecondsBetweenAttempts);
            if (Http.HasNetwork && !isInitializing)
                Init(null);
        }
    }

    private void addTask(Action action) => callbackActionQueue.Add(action);

    private static void LogError(string text) => Report(IapStep.Failure, productId: "", text);

    /// <summary>A receipt must never be part of <paramref name="data"/>: it is as good as the goods.</summary>
    private static void Report(
        IapStep step,
        string productId,
        string data = "",
        string paymentId = "",
        string transactionId = ""
    ) =>
        BIManager.Instance.SendCommonEvent(
            new IapDetail
            {
                IapStep = step,
                ProductId = productId,
                PaymentId = paymentId,
                Data = data,
                TransactionId = transactionId,
            }
        );

    private static string Explain(ErrorCode code, string message) =>
        $"failed with errno = {NameOf(code)} errmsg = {message}";

    /// <summary>The code as the protocol spells it.</summary>
    private static string NameOf(ErrorCode code) =>
        typeof(ErrorCode).GetField(code.ToString())?.GetCustomAttribute<OriginalNameAttribute>()?.Name
        ?? code.ToString();
}
