using Casebook.Engine;

namespace Vornik;

/// <summary>Shows the coin purse and turns the screen's buttons into purse operations.</summary>
public sealed class PurseView : Behaviour
{
    /// <summary>The balance, and what the last button did.</summary>
    public Text? Balance { get; set; }
    public Text? LastResult { get; set; }

    protected override void Start() => Refresh("");

    /// <summary>Adds coins.</summary>
    public void Add(int amount)
    {
        VirtualCurrency.Instance?.Add(amount);
        Refresh("+" + amount.Text() + " coins");
    }

    /// <summary>Spends coins if the purse holds enough.</summary>
    public void Spend(int amount)
    {
        bool spent = VirtualCurrency.Instance?.Consume(amount) ?? false;
        Refresh(spent ? "Spent " + amount.Text() : "Not enough coins for " + amount.Text());
    }

    /// <summary>Empties the purse.</summary>
    public void ResetPurse()
    {
        VirtualCurrency.Instance?.Reset();
        Refresh("Purse emptied");
    }

    private void Refresh(string result)
    {
        if (Balance is not null) Balance.Value = (VirtualCurrency.Instance?.Get ?? 0).Text();
        if (LastResult is not null) LastResult.Value = result;
    }
}
