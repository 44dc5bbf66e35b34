using Tovik.Desktop;

// The game registers its scenes here once it has them; until then the host shows its placeholder.
return DesktopHost.Run(args);
