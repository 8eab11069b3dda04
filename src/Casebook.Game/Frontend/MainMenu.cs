using System.Globalization;
using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>The older main menu: seeds the energy and coin counters on a fresh store and leads to the older screens.</summary>
public sealed class MainMenu : Behaviour
{
    public const int INITIAL_ENERGY = 100;
    public const string ENERGY_KEY = "energy";
    public const string COINS_KEY = "coins";

    public Text? m_energyText;
    public Text? m_coinsText;

    /// <summary>Objects of the in-game economy design, shown only when <see cref="m_hasDesignEco"/> is set.</summary>
    public List<GameObject> m_designEcoItems = new();

    public bool m_hasDesignEco;

    protected override void Awake()
    {
        foreach (var item in m_designEcoItems)
            if (item.Exists()) item.SetActive(m_hasDesignEco);
    }

    protected override void Start()
    {
        var prefs = Host.Prefs;
        if (!prefs.HasKey(ENERGY_KEY)) prefs.SetInt(ENERGY_KEY, INITIAL_ENERGY);
        if (m_energyText is not null) m_energyText.Value = prefs.GetInt(ENERGY_KEY).ToString(CultureInfo.InvariantCulture);
        if (!prefs.HasKey(COINS_KEY)) prefs.SetInt(COINS_KEY, 0);
        if (m_coinsText is not null) m_coinsText.Value = prefs.GetInt(COINS_KEY).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the older level menu.</summary>
    public void PlayGame() => Host.Scenes.LoadScene("LevelsMenu");

    /// <summary>Opens the older mini-game menu.</summary>
    public void Games() => Host.Scenes.LoadScene("MiniGames");

    /// <summary>Back to the chapter map with the clock running.</summary>
    public void reception()
    {
        Time.TimeScale = 1f;
        Host.Scenes.LoadScene("MenuLevel_v2");
    }
}
