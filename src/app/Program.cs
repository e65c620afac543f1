using Tamu;
using Tamu.Desktop;

return DesktopApp.Run(args, () => new SceneObject("Demo").AddComponent<DemoScene>());
