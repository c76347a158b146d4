/*
 * Keeps neither purchases nor selections in the object: both flags are read from and written to
 * the manager's save game, under keys made from the id. Price, availability and selection mode are
 * asked of the manager by class. Purchase checks the terms, sets the flag, charges the balance and
 * then logs.
 */
namespace Template;

public abstract partial class TemplateStoreManager
{
    /// <summary>Something to buy once and, if its class allows, to select for use.</summary>
    public class Product
    {
        public Product(
            TemplateStoreManager manager, string id, string name, ProductClass productClass,
            int individualCost = 0, bool prePurchased = false)
        {
            (Manager, Id, Name, Class, IndividualCost) = (manager, id, name, productClass, individualCost);
            // The setter builds its key from Manager and Id, so it must follow the assignment
            // above.
            if (prePurchased)
                Purchased = true;
        }

        public TemplateStoreManager Manager { get; }
        public string Id { get; }
        public string Name { get; }
        public ProductClass Class { get; }
        public Sprite? Icon { get; init; }
        public Sprite? PreviewIcon { get; init; }

        /// <summary>Counts only when the class has no cost.</summary>
        public int IndividualCost { get; }

        public bool Available => Manager.IsProductClassAvailable(Class);

        public bool Affordable => Manager.Currency >= Cost;

        public bool Selectable => Manager.GetProductClassSelectMode(Class) != SelectMode.None;

        /// <summary>Setting it gives the product for nothing. It cannot be taken back.</summary>
        public bool Purchased
        {
            get => Manager.SaveGameManager.GetBoolean(PurchasedKey);
            set
            {
                if (!value)
                    throw new InvalidOperationException("Cannot unpurchase products");
                MarkPurchased();
                Manager.SaveGameManager.Save();
            }
        }

        /// <summary>It is for the caller to select only what has been bought.</summary>
        public bool Selected
        {
            get => Selectable && Manager.SaveGameManager.GetBoolean(SelectedKey);
            set
            {
                // Deselecting is stored in any mode; selecting stores nothing where the mode is
                // None.
                if (!value || Selectable)
                    StoreSelected(value);
                if (value && Manager.GetProductClassSelectMode(Class) == SelectMode.Single)
                {
                    // With A in use, choosing B stores B first, then finds both and clears A.
                    // StoreSelected does not save, so one save below covers both changes.
                    foreach (var other in Manager.GetSelectedProducts(Class).Where(other => other.Id != Id))
                        other.StoreSelected(false);
                }
                Manager.SaveGameManager.Save();
            }
        }

        /// <summary>
        /// A class cost of 0 hands over to IndividualCost; a class cost of 500 applies even if
        /// IndividualCost is 300.
        /// </summary>
        private int Cost => Manager.ProductClassHasIndividualCost(Class) ? IndividualCost : Manager.GetProductClassCost(Class);

        /// <summary>
        /// The class is not part of the key, so ids must be unique across the store, and a changed
        /// id loses its stored purchase.
        /// </summary>
        private string PurchasedKey => $"StoreManager_Purchased_{Id}";

        private string SelectedKey => $"StoreManager_Selected_{Id}";

        /// <exception cref="InvalidOperationException">It is already bought, not available or too dear.</exception>
        public void Purchase()
        {
            if (Purchased)
                throw new InvalidOperationException("Already purchased");
            if (!Available)
                throw new InvalidOperationException("Product is not available");
            if (!Affordable)
                throw new InvalidOperationException("Cannot afford product");

            // Not saved yet: SaveWithBalance writes the flag and the new balance together. Unlike
            // the Currency setter, it also saves when the cost is 0.
            MarkPurchased();
            Manager.SaveWithBalance(Manager.Currency - Cost);
            Manager.TemplateInitialiser.AnalyticsManager.LogPurchase(this, Manager.Currency, Manager.ProductsRemainingMap);
        }

        private void MarkPurchased()
        {
            Manager.SaveGameManager.SetBoolean(PurchasedKey, true);
            // The counts depend on purchases and must be worked out again; the product lists do
            // not, so they stay cached.
            Manager.cachedProductsRemainingMap = null;
        }

        private void StoreSelected(bool selected) => Manager.SaveGameManager.SetBoolean(SelectedKey, selected);
    }
}
