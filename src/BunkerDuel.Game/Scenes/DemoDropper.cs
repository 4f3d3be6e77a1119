/*
 * Keeps the dropped bodies in a queue, oldest first, which both the cap and Clear empty from the
 * front. Input, timer and the on-screen buttons all end in Drop or Clear, while DemoScene.Build
 * fills the public fields beforehand.
 */
using System.Numerics;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Audio;
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Game.Scenes;

/// <summary>Drops bodies on a timer, on Space or M and on the Drop button; Esc or Clear removes them.</summary>
internal sealed class DemoDropper : Behaviour
{
    public const int MaxBodies = 30;
    public const float Interval = 1.2f;

    public SceneObject? boxTemplate;
    public SceneObject? ballTemplate;
    public DemoZone? zone;
    public Text? status;
    public Slider? fill;
    public AudioSource? click;
    public AudioSource? hum;

    private readonly Queue<SceneObject> bodies = new();
    /// <summary>
    /// Starts full, so the first timed drop comes about 1.1 s in: 1.2 counted down to below 0.1.
    /// </summary>
    private float timer = Interval;
    private int dropped;

    protected override void OnStart()
    {
        Game.Adverts.Initialize("demo", testMode: true);
        hum?.Play();
    }

    protected override void OnFrame()
    {
        if (Game.Buttons.GetButtonDown("AirToAirMissile")) DropBox();
        if (Game.Buttons.GetButtonDown("CruiseMissile")) Drop(ballTemplate);
        if (Game.Buttons.GetButtonDown("MainMenu")) Clear();
        timer -= Time.DeltaTime;
        if (timer < 0.1f)
        {
            Drop(Random.Range(0, 1) == 0 ? boxTemplate : ballTemplate);
            timer = Interval;
        }
        // The total keeps counting after Clear; a missing zone shows as 0.
        if (status is not null)
            status.Value = "Dropped " + NumberText.Of(dropped) + "   In zone " + NumberText.Of(zone?.inside ?? 0);
        if (fill is not null) fill.Value = bodies.Count;
    }

    public void DropBox() => Drop(boxTemplate);

    public void Clear()
    {
        while (bodies.Count > 0) Destroy(bodies.Dequeue());
    }

    private void Drop(SceneObject? template)
    {
        // Without a template nothing is dropped, counted or played.
        if (template is null) return;
        while (bodies.Count >= MaxBodies) Destroy(bodies.Dequeue());
        var position = new Vector3(Random.Range(-8f, 8f), 15f, 0);
        // Room was made just above, so the queue holds at most 30 bodies after this.
        bodies.Enqueue(Instantiate(template, position, Random.Range(0f, 90f)));
        dropped++;
        click?.Play();
    }
}
