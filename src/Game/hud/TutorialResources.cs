using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// Looks up what tutorial steps name by data: view templates and illustrations under "GUI/Tutorials", and the
/// activity steps' pictures. A name that climbs, is rooted or holds a back-slash is refused, and an unknown one is
/// skipped, each with a warning, so a bad row never stops a tutorial.
/// </summary>
public static class TutorialResources
{
    /// <summary>The path of a name under "GUI/Tutorials", or null (logged) when the name is unsafe.</summary>
    public static string? PathOf(string? name, string what)
    {
        if (!IsSafe(name))
        {
            Log.Warning("[TutorialResources] Refused the {0} name '{1}': it must be a plain relative name", what, name);
            return null;
        }
        return UIPaths.Combine(UIPaths.KPrefabsTutorials, name);
    }

    /// <summary>The template a name gives under "GUI/Tutorials", or null (logged) when it is unsafe or unknown.</summary>
    public static Template? Template(string? name, string what)
    {
        if (PathOf(name, what) is not { } path) return null;
        if (!World.Current.Resources.Exists(path))
        {
            Log.Warning("[TutorialResources] No {0} template at {1}; left out", what, path);
            return null;
        }
        return World.Current.Resources.Load<Template>(path);
    }

    /// <summary>The picture at a resource path, or null (logged) when the path is unsafe or unknown.</summary>
    public static Platform.Rendering.Texture? Texture(string? path)
    {
        if (!IsSafe(path))
        {
            Log.Warning("[TutorialResources] Refused the picture path '{0}': it must be a plain relative path", path);
            return null;
        }
        if (!World.Current.Resources.Exists(path!))
        {
            Log.Warning("[TutorialResources] No picture at {0}; left out", path);
            return null;
        }
        return World.Current.Resources.Load<Platform.Rendering.Texture>(path);
    }

    /// <summary>True for a relative name that neither climbs ("..") nor holds a back-slash; an empty name is the folder itself.</summary>
    public static bool IsSafe(string? name)
    {
        if (name is null) return false;
        if (name.Length == 0) return true;
        if (name[0] == '/' || name.Contains('\\') || Path.IsPathRooted(name)) return false;
        foreach (var segment in name.Split('/'))
            if (segment == "..") return false;
        return true;
    }
}
