/*
 * Looks for broken wiring in the game's content by building it and walking over the behaviours on
 * its nodes. Check handles one behaviour: it tests the receivers of bindings and clip events,
 * then, for types of the game's own assembly, uses reflection to find unset fields and unknown
 * text keys. Findings are gathered in a list as sentences and asserted empty at the end, so a
 * failing run names the problems together instead of stopping at the first. Faults logged by the
 * world fail the scene and template tests as well.
 */
using System.Collections;
using System.Reflection;
using OddJobs.Content;
using OddJobs.Engine.Animation;
using OddJobs.Engine.Scenes;
using OddJobs.Engine.Ui;

namespace OddJobs.Game.Tests;

/// <summary>
/// Makes every scene and template and fails on a reference left unset, a button, bridge or clip event whose receiver
/// does not exist, or a text missing in either language.
/// </summary>
public class ContentCheckTests
{
    public static TheoryData<int> Scenes => [GameContent.MenuScene, GameContent.TownScene];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_is_wired(int scene)
    {
        var world = GameWorld.Start(scene: scene);
        // One frame runs before the walk, so the fields are read as they stand after the
        // behaviours' first frame.
        world.Step();
        var problems = new List<string>();
        foreach (var root in world.Roots)
            foreach (var node in root.Descendants(includeSelf: true))
                foreach (var behaviour in node.Behaviours)
                    Check(behaviour, problems);
        Assert.Empty(problems);
        world.AssertNoFaults();
    }

    [Fact]
    public void Every_template_builds_and_is_wired()
    {
        // No scene is built, so the nodes checked are those the templates spawn.
        var world = GameWorld.Start(scene: null);
        var catalog = GameContent.Assets();
        var problems = new List<string>();
        foreach (var path in catalog.Paths)
        {
            var asset = Assets.Load<object>(path);
            // The catalog lists other kinds of asset too; they are loaded, which shows that they
            // can be, and then passed over.
            if (asset is not Template template)
                continue;
            var node = template.Spawn();
            foreach (var n in node.Descendants(includeSelf: true))
                foreach (var behaviour in n.Behaviours)
                    Check(behaviour, problems);
        }
        Assert.Empty(problems);
        world.AssertNoFaults();
    }

    [Fact]
    public void Every_text_is_written_in_both_languages()
    {
        // Blank counts as missing, and the keys are selected so that a failure shows which rows to
        // fill in.
        var missing = GameContent.Texts().Rows.Where(r => string.IsNullOrWhiteSpace(r.En) || string.IsNullOrWhiteSpace(r.Ru)).Select(r => r.Key);
        Assert.Empty(missing);
    }

    static void Check(Behaviour behaviour, List<string> problems)
    {
        string where = $"{behaviour.GetType().Name} on '{behaviour.Node}'";
        // The cases break rather than return, so a game type derived from one of these widgets
        // goes on to the field check below.
        switch (behaviour)
        {
            case UiButton button:
                foreach (var b in button.Bindings)
                    CheckBinding(b, where, problems);
                break;
            case UiSlider slider:
                foreach (var b in slider.Bindings)
                    CheckBinding(b, where, problems);
                break;
            case UiToggle toggle:
                foreach (var b in toggle.Bindings)
                    CheckBinding(b, where, problems);
                break;
            case Animator animator:
                // An animator without a controller has no events to check. The payload's type goes
                // along because a receiver has to fit the argument as well as the name.
                foreach (var (clip, time, method, payload) in animator.Controller?.Events() ?? [])
                    if (!Messages.HasReceiver(animator.Node, method, payload?.GetType()))
                        problems.Add($"{where}: clip '{clip}' at {time} s calls '{method}', which nothing there receives");
                break;
        }
        // Game behaviours: every reference the scene should set, and every label's text key.
        if (behaviour.GetType().Assembly != typeof(Main_Menu).Assembly)
            return;
        foreach (var field in behaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(behaviour);
            // Value types are let through, so an empty nullable is no problem, while a null string
            // is one. A field that may stay empty needs the OptionalAttribute.
            if (value == null && !field.FieldType.IsValueType && field.GetCustomAttribute<OptionalAttribute>() == null)
                problems.Add($"{where}: '{field.Name}' is not set");
            foreach (var label in Labels(value))
                if (!string.IsNullOrEmpty(label.key_localization) && !Texts.Has(label.key_localization))
                    problems.Add($"{where}: text key '{label.key_localization}' is missing");
        }
    }

    /// <summary>
    /// Finds the labels in a field's value, whether it holds one, a collection or a manager. Null
    /// and other values give none; OfType passes over the elements of a collection that are not
    /// labels.
    /// </summary>
    static IEnumerable<Localization_module> Labels(object? value) => value switch
    {
        Localization_module one => [one],
        IEnumerable many and not string => many.OfType<Localization_module>(),
        Localization_manager manager => manager.translates,
        _ => [],
    };

    static void CheckBinding(Binding b, string where, List<string> problems)
    {
        // The target is tested first, so a binding without one gives a single problem and is not
        // searched for receivers.
        if (!b.Target.Alive())
            problems.Add($"{where}: a binding to '{b.Method}' has no target");
        else if (!Messages.HasReceiver(b.Target, b.Method, b.Payload?.GetType()))
            problems.Add($"{where}: '{b.Method}' reaches nothing on '{b.Target}'");
    }
}
