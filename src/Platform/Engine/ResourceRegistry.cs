namespace Quorvel.Platform.Engine;

/// <summary>
/// Shipped resources by extension-less path ("GUI/Popups/PopupShop", "Sounds/Click"): templates built in code and assets
/// made on first load. Paths from data are never trusted; a missing path is a logged error and a null result.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly World world;
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> assetFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    internal ResourceRegistry(World world) => this.world = world;

    /// <summary>Every registered path.</summary>
    public IEnumerable<string> Paths => templates.Keys.Concat(assetFactories.Keys);

    /// <summary>Registers a template under a path; its name is the last path segment.</summary>
    public Template RegisterTemplate(string path, Action<SceneObject> build)
    {
        RequireSafe(path);
        var template = new Template(path[(path.LastIndexOf('/') + 1)..], build);
        templates[path] = template;
        return template;
    }

    /// <summary>Registers an asset made on first load (a texture, a font, a sound, a text).</summary>
    public void RegisterAsset(string path, Func<object> factory)
    {
        RequireSafe(path);
        assetFactories[path] = factory;
        assets.Remove(path);
    }

    /// <summary>True when the path is registered.</summary>
    public bool Exists(string path) => templates.ContainsKey(path) || assetFactories.ContainsKey(path);

    /// <summary>The template or asset at a path as T; null (and a logged error) when refused, missing or of another type.</summary>
    public T? Load<T>(string? path) where T : class
    {
        var found = LoadObject(path);
        if (found is null) return null;
        if (found is T t) return t;
        Log.Error("[Resources] '{0}' is a {1}, not a {2}", path, found.GetType().Name, typeof(T).Name);
        return null;
    }

    /// <summary>Starts an asynchronous load; the request is done on the next frame.</summary>
    public ResourceRequest LoadAsync(string? path) => new(() => LoadObject(path), world.Clock);

    /// <summary>Loads a template and instantiates it; null when the path is refused or missing.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null)
    {
        var template = Load<Template>(path);
        return template is null ? null : world.Instantiate(template, parent);
    }

    /// <summary>Drops cached assets nothing should be holding; they are made again on the next load.</summary>
    public void UnloadUnused()
    {
        foreach (var a in assets.Values) (a as IDisposable)?.Dispose();
        assets.Clear();
    }

    /// <summary>True for a relative path of safe characters, without "..", backslashes or a root.</summary>
    public static bool IsSafePath(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Length > 200) return false;
        if (path[0] == '/' || path.Contains('\\') || path.Contains("..") || path.Contains("//") || path.EndsWith('/')) return false;
        foreach (var ch in path)
        {
            var ok = char.IsAsciiLetterOrDigit(ch) || ch is '/' or '_' or '-' or ' ' or '.' or '(' or ')' or '+' or '!';
            if (!ok) return false;
        }
        return !Path.IsPathRooted(path);
    }

    private object? LoadObject(string? path)
    {
        if (!IsSafePath(path))
        {
            Log.Error("[Resources] Refused resource path '{0}'", path);
            return null;
        }
        if (templates.TryGetValue(path!, out var template)) return template;
        if (assets.TryGetValue(path!, out var cached)) return cached;
        if (assetFactories.TryGetValue(path!, out var factory))
        {
            try
            {
                var made = factory();
                assets[path!] = made;
                return made;
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[Resources] Making '{path}' failed");
                return null;
            }
        }
        Log.Error("[Resources] Resource not found: '{0}'", path);
        return null;
    }

    private static void RequireSafe(string path)
    {
        if (!IsSafePath(path)) throw new ArgumentException($"Unsafe resource path '{path}'.", nameof(path));
    }
}
