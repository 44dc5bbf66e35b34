namespace Tovik.Game; internal static class GameAssembly { }
