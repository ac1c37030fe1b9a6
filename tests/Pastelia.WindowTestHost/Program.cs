using Pastelia.Desktop;
using Pastelia.Testbed;

// The desktop program with the test scenes beside the game's own.
return DesktopProgram.Run(args, TestbedScene.Catalog());
