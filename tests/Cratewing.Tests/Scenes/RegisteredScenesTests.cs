/*
 * Builds each registered scene headless, runs it for a few frames and audits what it contains.
 * Both theories take their scene numbers from the registry and share one walk, which starts at the
 * scene's roots and follows children as well as objects held in behaviours' fields, so templates
 * not yet placed in the scene are checked too. One asks whether the pictures are in the catalogue,
 * the other whether the tags are constants of Tags. A last test pins the error for an unknown
 * picture name.
 */
using System.Collections;
using System.Reflection;
using Cratewing.Art;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes;
using Cratewing.Tests.Record;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Scenes;

/// <summary>Every scene the game can open builds headless, every picture it or its templates name is one the catalogue paints, and every tag they carry is a named one.</summary>
public sealed class RegisteredScenesTests : IDisposable
{
    // Level scenes reload the player record as they start, so the record's files need a folder.
    private readonly RecordTestContext _record = new();

    public void Dispose() => _record.Dispose();

    private static readonly SceneRegistry Registry = SceneCatalog.Create(_ => null);

    public static TheoryData<int> Numbers => [.. Registry.Numbers];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_scene_builds_and_runs_with_pictures_the_catalogue_has(int number)
    {
        var scenario = Scenario.Build(scene => Registry.Find(number)!(scene));
        // Running some frames lets behaviours start, so objects they create by then are audited as
        // well.
        scenario.Frames(3);

        var missing = PicturesIn(scenario.Scene).Where(p => !PictureCatalogue.Names.Contains(p.Picture)).ToList();

        Assert.True(missing.Count == 0, string.Join("\n", missing.Select(m => $"{m.Owner}: '{m.Picture}'")));
    }

    /// <summary>
    /// Collects the values of the public constants by reflection, so a new constant in Tags is
    /// accepted without a change here. Constants there must be strings, or the cast throws.
    /// </summary>
    private static readonly HashSet<string> NamedTags =
        [.. typeof(Tags).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_tag_the_scene_or_its_templates_carry_is_a_named_tag(int number)
    {
        var scenario = Scenario.Build(scene => Registry.Find(number)!(scene));
        scenario.Frames(3);

        // An empty tag means untagged and passes.
        var unnamed = ObjectsIn(scenario.Scene).Where(o => o.Tag.Length > 0 && !NamedTags.Contains(o.Tag)).Select(o => o.ToString()).ToList();

        Assert.True(unnamed.Count == 0, string.Join("\n", unnamed));
    }

    [Fact]
    public void An_unknown_picture_is_an_error_at_scene_build()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => PictureSize.InWorld("no_such_picture"));

        Assert.Contains("no_such_picture", error.Message);
    }

    /// <summary>Sprites and images in the scene and in the templates its behaviours hold.</summary>
    private static IEnumerable<(string Owner, string Picture)> PicturesIn(Scene scene)
    {
        foreach (var obj in ObjectsIn(scene))
        {
            foreach (var behaviour in obj.Behaviours)
            {
                // A sprite is reported even when its picture name is empty, while an image with an
                // empty name is skipped, as a plain tinted rectangle needs no picture.
                if (behaviour is Sprite sprite)
                    yield return (obj.ToString(), sprite.Picture);
                else if (behaviour is Image { Picture.Length: > 0 } image)
                    yield return (obj.ToString(), image.Picture);
            }
        }
    }

    /// <summary>The objects of the scene and of the templates its behaviours hold.</summary>
    private static IEnumerable<SceneObject> ObjectsIn(Scene scene)
    {
        // Templates can refer to each other or back into the scene, so visited objects are
        // remembered by identity; without this a cycle would never end.
        var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<SceneObject>(scene.Roots);
        while (pending.TryPop(out var obj))
        {
            if (!seen.Add(obj))
                continue;
            yield return obj;
            foreach (var child in obj.Transform.Children)
                pending.Push(child.SceneObject);
            foreach (var behaviour in obj.Behaviours)
            {
                foreach (var linked in LinkedObjects(behaviour))
                    pending.Push(linked);
            }
        }
    }

    /// <summary>
    /// Yields the scene objects a behaviour holds directly in a field or as items of a collection
    /// field; collections inside collections are not searched.
    /// </summary>
    private static IEnumerable<SceneObject> LinkedObjects(Behaviour behaviour)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Reflection on a derived type leaves out the private fields of its bases, so each type is
        // read in turn up to Behaviour. DeclaredOnly stops inherited fields from coming up twice.
        for (var type = behaviour.GetType(); type != null && type != typeof(Behaviour); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                switch (field.GetValue(behaviour))
                {
                    case SceneObject obj:
                        yield return obj;
                        break;
                    // A string is a sequence too, but of characters, so it is passed over. A null
                    // field matches neither case.
                    case IEnumerable items and not string:
                        foreach (var item in items)
                        {
                            if (item is SceneObject listed)
                                yield return listed;
                        }
                        break;
                }
            }
        }
    }
}
