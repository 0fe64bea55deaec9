/*
 * Pins down when a RepaintCheck asks for the picture to be drawn again. NeedsDraw keeps state: it
 * compares the lists it is given with those of the call before, so the order of calls within a
 * test is part of what is asserted, and repeating a call with equal content has to answer false.
 * One test steps a headless runtime and moves things in it, two feed hand-built lists, and the
 * last goes through the fields of DrawItem by reflection to test SameLook, which compares two
 * items.
 */
using System.Numerics;
using System.Reflection;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Services;
using Sugarcrumb.Platform.UI;

namespace Sugarcrumb.Desktop.Tests;

public sealed class RepaintCheckTests
{
    /// <summary>
    /// Shared by all items made here, so two calls to Item() agree on the texture. The field test
    /// swaps in another texture of the same name and size, which still has to count as a different
    /// one.
    /// </summary>
    private static readonly Texture Page = new("page", 64, 64);

    /// <summary>
    /// Makes a new item with the same content on each call. The owner is left unset, and the values
    /// differ from the replacements used in the field test, for example "12:00" against "12:01".
    /// </summary>
    private static DrawItem Item() => new()
    {
        kind = DrawKind.Sprite, texture = Page, source = new Rect(0, 0, 16, 16), position = new Vector2(10, 20), size = new Vector2(30, 40),
        color = Color.white, clip = DrawContext.NO_CLIP, text = "12:00", fontSize = 20, outlineColor = Color.clear, fill = 1,
    };

    /// <summary>
    /// Builds a new list every time, so a false answer for two equal lists shows that their content
    /// was compared and not their reference.
    /// </summary>
    private static DrawList List(params DrawItem[] items)
    {
        var list = new DrawList();
        foreach (var item in items) list.Add(item);
        return list;
    }

    /// <summary>A game of one box on a canvas, stepped once so its draw list is built.</summary>
    private static (Runtime runtime, HeadlessApp app, Image box) Game()
    {
        var app = new HeadlessApp();
        var runtime = new Runtime(new RuntimeServices { App = app });
        // Filled in by the scene callback, which has to run during LoadSceneImmediate for the
        // returned box to be usable.
        Image box = null!;
        runtime.RegisterScene("box", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.Transform.Stretch();
            canvas.AddComponent(new Canvas());
            box = canvas.AddChild("Box").AddComponent(new Image { color = Color.white });
            box.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), new Vector2(0.5f, 0.5f));
        });
        runtime.LoadSceneImmediate("box");
        runtime.Step(1 / 60f);
        return (runtime, app, box);
    }

    [Fact]
    public void A_settled_game_is_drawn_once_and_a_move_a_new_window_size_or_a_lost_picture_draws_it_again()
    {
        var (runtime, app, box) = Game();
        var check = new RepaintCheck();
        // Nothing has been seen before the first call, so it has to ask for a drawing.
        Assert.True(check.NeedsDraw(runtime.DrawList));
        for (var i = 0; i < 5; i++)
        {
            runtime.Step(1 / 60f);
            Assert.False(check.NeedsDraw(runtime.DrawList));
        }

        // One unit is enough to count as a change, and it is reported once: the step after it is
        // settled again.
        box.Transform.anchoredPosition += new Vector2(1, 0);
        runtime.Step(1 / 60f);
        Assert.True(check.NeedsDraw(runtime.DrawList));
        runtime.Step(1 / 60f);
        Assert.False(check.NeedsDraw(runtime.DrawList));

        // Nothing in the scene is touched. The new size reaches the draw list through the next
        // step, and the second call, with no step between, sees no change.
        app.ScreenWidth = 1280;
        app.ScreenHeight = 720;
        runtime.Step(1 / 60f);
        Assert.True(check.NeedsDraw(runtime.DrawList));
        Assert.False(check.NeedsDraw(runtime.DrawList));

        // Stands for the lost picture: the list is the same as before, yet it must be drawn once
        // more.
        check.Invalidate();
        Assert.True(check.NeedsDraw(runtime.DrawList));
        Assert.False(check.NeedsDraw(runtime.DrawList));
    }

    [Fact]
    public void What_is_drawn_over_the_game_counts_coming_staying_and_going()
    {
        var scene = List(Item(), Item());
        var over = List(Item());
        var check = new RepaintCheck();
        // The answer is ignored. The call only makes the scene known, so that the next true can
        // come from the second list alone.
        check.NeedsDraw(scene);

        Assert.True(check.NeedsDraw(scene, over));
        Assert.False(check.NeedsDraw(scene, over));
        // Taking the second list away is a change too, and an empty one afterwards equals none at
        // all.
        Assert.True(check.NeedsDraw(scene));
        Assert.False(check.NeedsDraw(scene, List()));
    }

    [Fact]
    public void A_list_that_grows_shrinks_or_changes_one_item_is_drawn()
    {
        var check = new RepaintCheck();
        var many = Enumerable.Range(0, 3000).Select(i => Item() with { position = new Vector2(i, 0) }).ToArray();
        Assert.True(check.NeedsDraw(List(many)));
        Assert.False(check.NeedsDraw(List(many)));
        // One item fewer, 2999 against 3000, with all the remaining ones equal.
        Assert.True(check.NeedsDraw(List(many[..^1])));
        var changed = many.ToArray();
        changed[1500].color = Color.black;
        Assert.True(check.NeedsDraw(List(changed)));
        Assert.False(check.NeedsDraw(List(changed)));
        Assert.True(check.NeedsDraw(List()));
        Assert.False(check.NeedsDraw(List()));
    }

    /// <summary>Every field of an item but who drew it changes its look; a field added later is caught here until the check compares it.</summary>
    [Fact]
    public void Every_field_but_the_owner_changes_how_an_item_looks()
    {
        foreach (var field in typeof(DrawItem).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Gives a value unlike the one in Item() for each field type. A field of a new type
            // throws until a value for it is added here.
            object changed = field.FieldType switch
            {
                var t when t == typeof(float) => 7.5f,
                var t when t == typeof(bool) => true,
                var t when t == typeof(string) => "12:01",
                var t when t == typeof(Vector2) => new Vector2(11, 20),
                var t when t == typeof(Color) => new Color(1, 0, 0),
                var t when t == typeof(Rect) => new Rect(1, 0, 16, 16),
                var t when t == typeof(DrawKind) => DrawKind.Text,
                var t when t == typeof(Texture) => new Texture("page", 64, 64),
                var t when t == typeof(SceneObject) => new SceneObject("someone"),
                var t => throw new InvalidOperationException($"No other value of {t.Name} for {field.Name}."),
            };
            // Held as an object so that SetValue writes into the very instance that is cast back
            // below. With a value type in a typed variable, the write would go to a boxed copy.
            object other = Item();
            field.SetValue(other, changed);
            // Guards the test itself: the write must have arrived, and the value must differ from
            // the usual one. A bool that Item() already set to true would fail here under its
            // field name.
            Assert.True(field.GetValue(other)!.Equals(changed) && !changed.Equals(field.GetValue(Item())), field.Name);
            Assert.Equal(field.Name == nameof(DrawItem.owner), RepaintCheck.SameLook(Item(), (DrawItem)other));
        }
    }
}
