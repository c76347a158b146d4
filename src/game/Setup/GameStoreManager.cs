/*
 * Fills the template's store role for a game that sells nothing; both the room and the standalone
 * initialiser acquire this same manager. Activate hands back null in place of a product list,
 * while the currency and product-class members throw as soon as one is reached. The asset type
 * holds art references that the manager itself does not read.
 */
using Template;

namespace Game;

/// <summary>The game's store. It has no products, so nothing asks about their classes or the currency.</summary>
public sealed class GameStoreManager : TemplateStoreManager
{
    public override string CombinedMenuSubtitle => throw new NotImplementedException();
    public override int DefaultCurrency => throw new NotImplementedException();
    public override int RewardCurrency => throw new NotImplementedException();

    /// <summary>
    /// A product class cannot be offered until these queries have real answers, since asking even
    /// for its cost ends in an exception.
    /// </summary>
    public override int GetProductClassCost(ProductClass productClass) => throw new NotImplementedException();
    public override string GetProductClassTitle(ProductClass productClass) => throw new NotImplementedException();
    public override string GetProductClassSubtitle(ProductClass productClass) => throw new NotImplementedException();
    public override string GetProductClassMenuSubtitle(ProductClass productClass) => throw new NotImplementedException();
    public override bool IsProductClassAvailable(ProductClass productClass) => throw new NotImplementedException();
    public override bool UseCombinedButtonForProductClass(ProductClass productClass) => throw new NotImplementedException();
    public override SelectMode GetProductClassSelectMode(ProductClass productClass) => throw new NotImplementedException();
    public override PageMode GetProductClassPageMode(ProductClass productClass) => throw new NotImplementedException();
    public override SceneObject? GetPurchaseEffectObject(ProductClass productClass) => throw new NotImplementedException();
    public override bool ShowPurchaseEffect(ProductClass productClass) => throw new NotImplementedException();

    /// <summary>
    /// The nullable return type lets this say that there is no list at all, rather than an empty
    /// one.
    /// </summary>
    protected override List<Product>? Activate() => null;
}

/// <summary>The art of the game's store.</summary>
public sealed class GameStoreAsset : DataAsset
{
    /// <summary>
    /// May be left unset, so a reader must allow for null.
    /// </summary>
    [Stored] public Sprite? defaultIcon;
    [Stored] public SceneObject? purchaseEffectObject;
}
