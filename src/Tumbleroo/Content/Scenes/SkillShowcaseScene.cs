using Tumbleroo.Sim;
using Tumbleroo.Sim.Skills;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// Developer scenes for looking at the special skills (open one with --scene): "Skills/Dialog" the
/// dialog the zone opens over Arrow Gorge, "Skills/Arrows" a knife rain there with the trap shooting,
/// "Skills/Meteors" a meteor shower over Meteor Field, both on the body where it landed; "Skills/Art" the pictures. The rains fall thicker than in play (every
/// launch point at once), so one picture shows a whole volley.
/// </summary>
public static class SkillShowcaseScene
{
    public const string Prefix = "Skills/";
    const int ArrowGorge = 13, MeteorField = 14;

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Prefix + "Art", _ => Pictures());
        // A full-strength launch flies through the zone, which opens the dialog as in play.
        engine.Scenes.Register(Prefix + "Dialog", _ => Play(ArrowGorge, 0f, null));
        engine.Scenes.Register(Prefix + "Arrows", _ => Play(ArrowGorge, 2.6f, disarm: true, () =>
        {
            var rain = ArrowSpecialManagers.Instance;
            rain.delayTime = 0.04f;
            rain.OffsetY = 8f;
            rain.OffsetX = -4f;
            rain.numberPointStartArrow = 16;
            rain.OnStart(null);
            Storm();
        }));
        engine.Scenes.Register(Prefix + "Meteors", _ => Play(MeteorField, 2.4f, disarm: true, () =>
        {
            var shower = MeteorSpecialManagers.Instance;
            shower.delayTime = 0.1f;
            shower.OffsetY = 10f;
            shower.OffsetX = -1.6f;
            shower.OnStart(null);
            Storm();
        }));
    }

    /// <summary>The skills' pictures side by side, large.</summary>
    static void Pictures()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.orthographicSize = 1.6f;
        cam.backgroundColor = Color.FromHex("#8FB8D8");
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var pictures = new[] { Tumbleroo.Content.Art.SkillArt.Knife(), Tumbleroo.Content.Art.SkillArt.Arrow(), Tumbleroo.Content.Art.SkillArt.Meteor(), Tumbleroo.Content.Art.SkillArt.TrapPost() };
        for (int i = 0; i < pictures.Length; i++)
        {
            var go = new GameObject("Art " + i);
            go.transform.position = new Vector3(-2.4f + i * 1.5f, i == 3 ? -1.3f : 0f, 0f);
            go.AddComponent<SpriteRenderer>().sprite = pictures[i];
        }
    }

    /// <summary>The backdrop a skill bought in play brings.</summary>
    static void Storm() => EngineObject.FindObjectOfType<Sim.Cameras.CameraEffectBeforeGame>()?.SetBackground(UISpecialCanvas.SkillBackdrop, true);

    /// <summary>The skill is started by the showcase, so the flight through the zone opens no dialog.</summary>
    static void Disarm()
    {
        foreach (var zone in PlayerControlManager.Instance?.specialManagers ?? new()) zone.isCol = true;
    }

    /// <summary>The play scene on a map, launched at full strength at once; the skill comes <paramref name="after"/> real seconds later.</summary>
    static void Play(int map, float after, Action? action) => Play(map, after, false, action);

    static void Play(int map, float after, bool disarm, Action? action)
    {
        BadLogic.nameMap = map;
        PlayScene.Build();
        Step(0.3f, () =>
        {
            var control = PlayerControlManager.Instance;
            if (control == null) return;
            control.OnStartPress();
            if (control.progressBar != null) control.progressBar.fillAmount = 1f;
            control.value = 1f;
            control.OnFinishPress();
            if (disarm) Disarm();
        });
        if (action != null) Step(0.3f + after, action);
    }

    static void Step(float after, Action action)
    {
        var step = new GameObject("Showcase").AddComponent<ShowcaseStep>();
        step.after = after;
        step.action = action;
    }
}
