/*
 * Converts products to and from flat runs of five strings: id, type, price, description, title.
 * Encode and Decode must agree on that order; localePrice is not carried.
 */
namespace Vantle.PluginStructs;

/// <summary>A product as a native message describes it.</summary>
public sealed class ProductInfo
{
    /// <summary>
    /// Must equal the number of strings Encode writes, or DecodeMany drifts out of step.
    /// </summary>
    private const int PartCount = 5;

    public string? productId;
    public string? description;
    public string? title;
    public string? localePrice;
    public int productType = Constants.kProductTypeConsume;
    public int price;

    /// <summary>
    /// Gives null for a null array or fewer than five remaining parts; further parts are ignored.
    /// </summary>
    public static ProductInfo? Decode(string[]? parts, int start) =>
        parts?.Skip(start).ToArray() is [var id, var type, var price, var description, var title, ..]
            ? new()
            {
                productId = id,
                productType = type.ToInt(),
                price = price.ToInt(),
                description = description,
                title = title,
            }
            : null;

    public static List<ProductInfo> DecodeMany(string[]? parts, int start)
    {
        List<ProductInfo> products = [];
        // Twelve parts from 0 give products at 0 and 5; at 10 only two remain, so the loop ends.
        for (; Decode(parts, start) is { } product; start += PartCount)
            products.Add(product);
        return products;
    }

    public string[] Encode() =>
        [productId ?? "", productType.ToInvariant(), price.ToInvariant(), description ?? "", title ?? ""];

    public override string ToString() =>
        $"[ProductInfo id:{productId} title:{title} price:{price} localePrice:{localePrice} type:{productType} description:{description}]";
}
