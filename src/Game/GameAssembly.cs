namespace Quorvel; internal static class GameAssembly { }
