using Casebook.Engine;
using Casebook.Game.Core.Navigation;
using Vornik;

namespace Casebook.Game.Frontend;

/// <summary>The views of a multi-view location: shows one at a time and records which in the game state.</summary>
public sealed class BackgroundCtrl : Singleton<BackgroundCtrl>
{
    /// <summary>One object per view of the location.</summary>
    public List<GameObject> locationViews = new();

    public int m_activeView;

    /// <summary>Shows the view at <paramref name="viewId"/>, hides the others and makes it the game's view index.</summary>
    public void ActivateViewId(int viewId)
    {
        if (viewId < 0 || viewId >= locationViews.Count)
        {
            Log.Warning($"BackgroundCtrl: view {viewId} does not exist ({locationViews.Count} views); the view stays {m_activeView}.");
            return;
        }
        for (int i = 0; i < locationViews.Count; i++)
            if (locationViews[i].Exists()) locationViews[i].SetActive(i == viewId);
        m_activeView = viewId;
        var state = GameStateManager.Instance!;
        state.ChangeView(viewId);
        state.LevelCheck();
    }
}
