using CategoryAttribute = System.ComponentModel.CategoryAttribute;
using System.Numerics;
using System.Reflection;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Rl = Raylib_cs;

namespace Quorvel.Platform.Services;

/// <summary>
/// A small in-game debug console: a panel listing an options object's public values and actions by their
/// <see cref="CategoryAttribute"/>, numbers with -/+ buttons and actions as buttons. A key opens and closes it; it is
/// drawn by its own camera over everything, so the game may hide its whole UI while the panel is open.
/// </summary>
public sealed class DebugConsole : Component, ICameraPass
{
    private const int RowHeight = 23, Margin = 12, FontSize = 16, ButtonWidth = 40;

    private readonly List<DebugConsoleEntry> entries = [];
    private object? options;

    /// <summary>The key that opens and closes the panel.</summary>
    public Key ToggleKey { get; set; } = Key.F2;

    /// <summary>Whether the key works (debug builds).</summary>
    public bool KeyEnabled { get; set; }

    /// <summary>True while the panel is open.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The panel opened (true) or closed (false).</summary>
    public event Action<bool>? VisibilityChanged;

    /// <summary>The rows of the options object, in category order.</summary>
    public IReadOnlyList<DebugConsoleEntry> Entries => entries;

    /// <summary>The options object shown.</summary>
    public object? Options
    {
        get => options;
        set
        {
            options = value;
            Rebuild();
        }
    }

    /// <summary>Makes the console on its own camera object, drawn over every other camera.</summary>
    public static DebugConsole Create(World world)
    {
        var holder = world.CreateObject("DebugConsole");
        world.DontDestroyOnLoad(holder);
        var camera = holder.AddComponent<Camera>();
        camera.Depth = 1000f;
        camera.ClearFlags = ClearFlags.Nothing;
        camera.CullingMask = 0;
        camera.Orthographic = true;
        return holder.AddComponent<DebugConsole>();
    }

    /// <summary>The row of a name, or null.</summary>
    public DebugConsoleEntry? Find(string name) => entries.Find(e => e.Name == name);

    /// <summary>Opens the panel.</summary>
    public void Open() => SetOpen(true);

    /// <summary>Closes the panel.</summary>
    public void Close() => SetOpen(false);

    /// <inheritdoc />
    protected internal override void Update()
    {
        var input = World.Input;
        if (KeyEnabled && input.GetKeyDown(ToggleKey)) SetOpen(!IsOpen);
        if (!IsOpen) return;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) Click(new Vector2(touch.Position.X, input.ScreenHeight - touch.Position.Y));
        }
    }

    /// <summary>Draws the panel while it is open.</summary>
    public void Draw(Camera camera)
    {
        if (!IsOpen || !GraphicsContext.IsReady) return;
        var width = World.Input.ScreenWidth;
        Rl.Raylib.DrawRectangle(0, 0, width, World.Input.ScreenHeight, new Rl.Color(32, 24, 48, 235));
        Rl.Raylib.DrawText("Debug options (" + ToggleKey + " closes)", Margin, Margin, FontSize, new Rl.Color(255, 220, 120, 255));
        string? category = null;
        var y = Margin + RowHeight;
        foreach (var entry in entries)
        {
            if (entry.Category != category)
            {
                category = entry.Category;
                Rl.Raylib.DrawText(category, Margin, y + 4, FontSize, new Rl.Color(160, 200, 255, 255));
                y += RowHeight;
            }
            DrawRow(entry, y, width);
            y += RowHeight;
        }
    }

    private void DrawRow(DebugConsoleEntry entry, int y, int width)
    {
        var text = new Rl.Color(245, 240, 235, 255);
        var button = new Rl.Color(120, 90, 170, 255);
        if (entry.IsAction)
        {
            Rl.Raylib.DrawRectangle(Margin * 2, y + 2, width - Margin * 4, RowHeight - 4, button);
            Rl.Raylib.DrawText(entry.Name, Margin * 3, y + 4, FontSize, text);
            return;
        }
        Rl.Raylib.DrawText(entry.Name + ": " + entry.ValueText, Margin * 2, y + 4, FontSize, text);
        if (!entry.IsWritableNumber) return;
        for (var b = 0; b < 4; b++)
        {
            var x = width - Margin - (4 - b) * (ButtonWidth + 4);
            Rl.Raylib.DrawRectangle(x, y + 2, ButtonWidth, RowHeight - 4, button);
            Rl.Raylib.DrawText(StepLabels[b], x + 6, y + 4, FontSize, text);
        }
    }

    private static readonly string[] StepLabels = ["-10", "-1", "+1", "+10"];
    private static readonly float[] Steps = [-10f, -1f, 1f, 10f];

    // Clicks use the same layout as drawing: top-left origin, one row per entry plus one per category heading.
    private void Click(Vector2 topLeft)
    {
        var width = World.Input.ScreenWidth;
        string? category = null;
        var y = Margin + RowHeight;
        foreach (var entry in entries)
        {
            if (entry.Category != category)
            {
                category = entry.Category;
                y += RowHeight;
            }
            if (topLeft.Y >= y && topLeft.Y < y + RowHeight)
            {
                if (entry.IsAction) entry.Invoke();
                else if (entry.IsWritableNumber)
                    for (var b = 0; b < 4; b++)
                    {
                        var x = width - Margin - (4 - b) * (ButtonWidth + 4);
                        if (topLeft.X >= x && topLeft.X < x + ButtonWidth) entry.Nudge(Steps[b]);
                    }
                return;
            }
            y += RowHeight;
        }
    }

    private void SetOpen(bool open)
    {
        if (IsOpen == open) return;
        IsOpen = open;
        VisibilityChanged?.Invoke(open);
    }

    private void Rebuild()
    {
        entries.Clear();
        if (options is null) return;
        var type = options.GetType();
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.GetCustomAttribute<CategoryAttribute>() is { } c && p.CanRead) entries.Add(new DebugConsoleEntry(options, c.Category, p));
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            if (m.GetCustomAttribute<CategoryAttribute>() is { } c && m.GetParameters().Length == 0 && !m.IsSpecialName)
                entries.Add(new DebugConsoleEntry(options, c.Category, m));
        // Grouped by category in the order each first appears; the sort is stable.
        var order = new List<string>();
        foreach (var e in entries) if (!order.Contains(e.Category)) order.Add(e.Category);
        var sorted = entries.OrderBy(e => order.IndexOf(e.Category)).ToList();
        entries.Clear();
        entries.AddRange(sorted);
    }
}
