namespace Quorvel.Backend; internal static class BackendAssembly { }
