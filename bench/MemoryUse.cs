/*
 * Runs the whole app through six like rounds in one process and prints its resident size after the
 * first, then how much it grew. A round visits the bodies, opens their panel sections, the search
 * and the menu, and closes them all again, so growth in later rounds is what repeated use keeps.
 */
using Tamu.Marovia.Tour;
using Tamu.Testing;

namespace Tamu.Marovia.Bench;

/// <summary>The resident memory of the process, the software renderer's textures included. No collection is forced.</summary>
static class MemoryUse
{
    static readonly string[] InfoSections = ["About", "Figures", "Interior"];

    static double ResidentMegabytes => Environment.WorkingSet / (1024.0 * 1024);

    /// <summary>Rounds of every body and panel: the size after the first, the growth to the third, then to the sixth.</summary>
    public static void Measure() => Runs.At("opening", visitor =>
    {
        MemorySplit.Print(0);
        // Rounds 1, 3 and 6 at 400, 430 and 436 MB would print 400, 30 and 6.
        double first = 0, third = 0;
        for (int round = 1; round <= 6; round++)
        {
            SeeEverything(visitor);
            // Read before this round's split is printed, so that the split's own allocations do
            // not count in it.
            double now = ResidentMegabytes;
            if (round == 1)
                Figures.Print("rss_mb", first = now);
            else if (round == 3)
                Figures.Print("rss_growth_mb", (third = now) - first);
            else if (round == 6)
                Figures.Print("rss_plateau_mb", now - third);
            MemorySplit.Print(round);
        }
    });

    static void SeeEverything(Visitor visitor)
    {
        foreach (var body in Runs.Scene.AllPlanets.Where(body => body.Name != Planet.PlutoBarycentre))
        {
            visitor.Visit(body.Name).Host.StepUntil(body.TexturesPrepared);
            visitor.Click("InfoButton");
            // The filter is lazy: each section is looked for only after the one before it has been
            // clicked.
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
