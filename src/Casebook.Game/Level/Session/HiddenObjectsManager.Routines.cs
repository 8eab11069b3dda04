using System.Collections;
using Casebook.Engine;
using Casebook.Game.Core.Events;

namespace Casebook.Game.Level;

public sealed partial class HiddenObjectsManager
{
    /// <summary>Starts the bulb countdown and keeps its handle.</summary>
    public void StartBulbAnimation() => m_bulbRoutine = StartCoroutine(BulbAnimCountDown());

    /// <summary>Waits for the end of the frame the scene was loaded in, then raises the scene-entered event.</summary>
    internal IEnumerator SceneLoaded()
    {
        yield return WaitForEndOfFrame.Instance;
        EventManager.Instance?.TriggerEnterScene();
    }

    /// <summary>The hint countdown: waits <see cref="m_hintsIntervalTime"/>, then starts the hint loader.</summary>
    internal IEnumerator Hint()
    {
        yield return new WaitForSeconds(m_hintsIntervalTime);
        Ho_UIManager.Instance?.LaunchLoader();
    }

    /// <summary>The bulb countdown: wiggles the bulb after <see cref="GameModeConfig.bulbAnimTime"/> seconds without a find.</summary>
    internal IEnumerator BulbAnimCountDown()
    {
        while (true)
        {
            m_timePassedSinceLastHOFound += Time.DeltaTime;
            if (m_isHiddenObjectFound)
            {
                Ho_UIManager.Instance?.StopBulbAnim();
                m_timePassedSinceLastHOFound = 0f;
                m_isHiddenObjectFound = false;
            }
            else if (m_timePassedSinceLastHOFound >= m_gameModeConfig!.bulbAnimTime)
            {
                Ho_UIManager.Instance?.ActivateBulbAnim();
                m_timePassedSinceLastHOFound = 0f;
            }
            yield return null;
        }
    }

    /// <summary>The growth pulse of a found item: 1.5 times its scale for 0.08 s.</summary>
    internal IEnumerator IncreaseItemSize(GameObject item)
    {
        var size = item.Transform.LocalScale;
        item.Transform.LocalScale = size * 1.5f;
        yield return new WaitForSeconds(0.08f);
        if (item.Exists()) item.Transform.LocalScale = size;
    }
}
