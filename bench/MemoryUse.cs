using Tamu.Marovia.Tour;
using Tamu.Testing;

namespace Tamu.Marovia.Bench;

/// <summary>The resident memory of the process, the software renderer's textures included. No collection is forced.</summary>
static class MemoryUse
{
    static readonly string[] InfoSections = ["About", "Figures", "Interior"];

    static double ResidentMegabytes => Environment.WorkingSet / (1024.0 * 1024);

    public static void Measure() => Runs.At("opening", visitor =>
    {
        SeeEverything(visitor);
        double first = ResidentMegabytes;
        Figures.Print("rss_mb", first);
        SeeEverything(visitor);
        SeeEverything(visitor);
        Figures.Print("rss_growth_mb", ResidentMegabytes - first);
    });

    static void SeeEverything(Visitor visitor)
    {
        foreach (var body in Runs.Scene.AllPlanets.Where(body => body.Name != Planet.PlutoBarycentre))
        {
            visitor.Visit(body.Name).Host.StepUntil(body.TexturesPrepared);
            visitor.Click("InfoButton");
            foreach (string section in InfoSections.Where(name => OnScreen.Find(name) is not null))
                visitor.Click(section);
            LeavePanels(visitor);
        }

        LeavePanels(visitor.Click("SearchButton").Type("sa"));
        LeavePanels(visitor.Click("MenuButton").Click("How to use it").Click("Travelling in time"));
    }

    static void LeavePanels(Visitor visitor)
    {
        while (MaroviaUI.Instance!.panelManager.IsAnyOpened)
        {
            visitor.Host.PressKey(Key.Escape);
            visitor.Wait(3);
        }
    }
}
