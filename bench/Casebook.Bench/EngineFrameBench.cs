/*
 * Measures the cost of one engine step on a synthetic scene whose load should stay the same from
 * frame to frame. Setup registers BuildScene as a scene and loads it with ten frames, so start-up
 * work is over before timing begins. The spinners, looping tweens and endless routines made there
 * then give each step its work.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casebook.Engine;

namespace Casebook.Bench;

/// <summary>
/// One engine frame of a busy scene: 1,000 objects (interface elements and world objects, 200 with an every-frame
/// call), 100 running tweens and 50 routines. Target: under 0.5 ms and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost(HeadlessHost.DefaultOptions(inMemoryPreferences: true));
        m_host.Scenes.Register("Bench", _ => BuildScene());
        m_host.Load("Bench", frames: 10);
    }

    private static void BuildScene()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var owner = new GameObject("Routines").AddComponent<RoutineOwner>();
        // Counts the camera, canvas and routine owner already made. The 20 panels with 39 items
        // each bring it to 803, and the loop after them adds 197 plain objects to reach 1,000.
        int made = 3;
        for (int group = 0; group < 20; group++)
        {
            var panel = GameObject.CreateUI("Panel" + group, canvas.Transform);
            panel.AddComponent<Image>().CornerRadius = 12;
            panel.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(group * 40 - 400, 0), new Vector2(300, 300));
            made++;
            for (int i = 0; i < 39 && made < 1000; i++, made++)
            {
                var go = GameObject.CreateUI($"Item{group}_{i}", panel.Transform);
                var img = go.AddComponent<Image>();
                go.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(i * 5, i * 3), new Vector2(40, 40));
                // Per panel this gives 10 spinners, 5 scale tweens and 5 fades, on different items
                // because the remainders never coincide. Over 20 panels that is 200 spinners and
                // 200 tweens.
                if (i % 4 == 0) go.AddComponent<Spinner>();
                if (i % 8 == 1) go.Transform.DoScale(1.2f, 0.8f).SetLoops(-1, LoopType.Yoyo);
                if (i % 8 == 5) img.DoFade(0.3f, 1.1f).SetLoops(-1, LoopType.Yoyo);
            }
        }
        while (made++ < 1000) new GameObject("World" + made);
        owner.Begin(50);
    }

    [Benchmark]
    public void OneFrame() => m_host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.LocalRotation += 20f * Time.DeltaTime;
    }

    private sealed class RoutineOwner : Behaviour
    {
        /// <summary>
        /// One wait object serves all the waiters and every yield, so waiting allocates nothing in
        /// the measured frame.
        /// </summary>
        private readonly WaitForSeconds m_wait = new(0.25f);

        public void Begin(int count)
        {
            // Half the routines resume every frame and half wait 0.25 s, about 15 frames at this
            // step. Neither kind ever ends.
            for (int i = 0; i < count; i++) StartCoroutine(i % 2 == 0 ? Ticker() : Waiter());
        }

        private static IEnumerator Ticker()
        {
            while (true) yield return null;
        }

        private IEnumerator Waiter()
        {
            while (true) yield return m_wait;
        }
    }
}
