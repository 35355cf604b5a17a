namespace Daywage.Game;

/// <summary>The sums and draws of the food-delivery job.</summary>
public static class DeliveryRules
{
    public const int PairsARound = 4;

    /// <summary>What one delivery pays: about the configured pay, from two less to one more.</summary>
    public static int DeliveryPay(int pay) => Rand.Range(pay - 2, pay + 2);

    /// <summary>The stores and customers that light up in a round, each drawn without repeats: customer i wants store i.</summary>
    public static (List<int> Stores, List<int> Customers) DrawRound(int storeCount, int customerCount)
    {
        List<int> stores = [.. Enumerable.Range(0, storeCount)], customers = [.. Enumerable.Range(0, customerCount)];
        List<int> litStores = [], litCustomers = [];
        for (int i = 0; i < PairsARound; i++)
        {
            litStores.Add(Take(stores));
            litCustomers.Add(Take(customers));
        }

        return (litStores, litCustomers);

        static int Take(List<int> candidates)
        {
            int at = Rand.Range(0, candidates.Count);
            int taken = candidates[at];
            candidates.RemoveAt(at);
            return taken;
        }
    }

    /// <summary>Hands over the first of the carried orders from that store, if there is one.</summary>
    public static bool Deliver(List<int> carried, int storeIndex) => carried.Remove(storeIndex);
}
