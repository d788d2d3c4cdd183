namespace Lexhaven.Game.Commerce;

// TODO(Commerce): the store's record of a product.
public sealed class Product;
