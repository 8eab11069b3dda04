using Casebook.Engine;

namespace Vornik;

/// <summary>
/// The library's coin purse: one persisted balance, without bounds, that can be added to, spent when enough is left
/// and reset. Every change is logged. It is separate from the game's own "coins".
/// </summary>
public sealed class VirtualCurrency : Singleton<VirtualCurrency>
{
    private readonly PersistentInt m_amount = new("virtual_currency", 0);

    /// <summary>The stored balance.</summary>
    public int Get => m_amount.Get();

    /// <summary>Adds to the balance; a negative amount lowers it.</summary>
    public void Add(int amountToAdd)
    {
        Log.Info("VirtualCurrency::Add Adding " + amountToAdd.Text() + " to " + Get.Text());
        m_amount.Set(Get + amountToAdd);
        Log.Info("VirtualCurrency::Add New amount " + Get.Text());
    }

    /// <summary>Spends <paramref name="amountToRemove"/> when the balance allows it; returns whether it did.</summary>
    public bool Consume(int amountToRemove)
    {
        Log.Info("VirtualCurrency::Consume Adding " + amountToRemove.Text() + " to " + Get.Text());
        if (Get - amountToRemove < 0)
        {
            Log.Info("VirtualCurrency::Consume Failed, not enough money");
            return false;
        }
        m_amount.Set(Get - amountToRemove);
        Log.Info("VirtualCurrency::Consume Success, remaining: " + Get.Text());
        return true;
    }

    /// <summary>Empties the purse.</summary>
    public void Reset()
    {
        Log.Info("VirtualCurrency::Reset");
        m_amount.Set(0);
    }
}
