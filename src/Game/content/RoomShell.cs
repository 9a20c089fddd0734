using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>The shell every room shares: floor, back and side walls with a skirting and a soft wainscot.</summary>
public static class RoomShell
{
    /// <summary>The scene marker of the character's place.</summary>
    public const string PlayerMarker = "FinalPlayerPosition";

    /// <summary>Depth of the back wall behind the character.</summary>
    public const float BackWall = 2.45f;

    /// <summary>Builds the shell around the character's place; the floor detail is drawn by the room.</summary>
    public static void Build(RoomKit k, Vector3 centre, Color wall, Color trim, Action<RoomKit, Vector3>? floorDetail, Color? floor = null)
    {
        k.Box("Floor", centre + new Vector3(0, -0.05f, -1.7f), new Vector3(6.4f, 0.1f, 8.4f), floor ?? Palette.BedroomFloor);
        floorDetail?.Invoke(k, centre);
        k.Box("BackWall", centre + new Vector3(0, 2.1f, BackWall + 0.1f), new Vector3(6.4f, 4.4f, 0.2f), wall);
        k.Box("Wainscot", centre + new Vector3(0, 0.5f, BackWall - 0.01f), new Vector3(6.4f, 1.0f, 0.04f), trim);
        k.Box("WainscotRail", centre + new Vector3(0, 1.0f, BackWall - 0.03f), new Vector3(6.4f, 0.05f, 0.06f), Palette.White);
        k.Box("Skirting", centre + new Vector3(0, 0.06f, BackWall - 0.04f), new Vector3(6.4f, 0.12f, 0.06f), Palette.White);
        foreach (var side in new[] { -1f, 1f })
            k.Box("SideWall", centre + new Vector3(side * 3.1f, 2.1f, -1.5f), new Vector3(0.2f, 4.4f, 8f), wall);
    }
}
