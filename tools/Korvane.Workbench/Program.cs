/*
 * Gathers the verbs into one root command, parses the process's arguments against it and runs the
 * verb that they name.
 */
using System.CommandLine;
using Korvane.Workbench.Driving;
using Korvane.Workbench.Online;
using Korvane.Workbench.Performance;
using Korvane.Workbench.Racing;
using Korvane.Workbench.Shots;
using Korvane.Workbench.Soak;
using Korvane.Workbench.Sounds;

var workbench = new RootCommand("Korvane's measurements, galleries and test scenes.")
{
    DriveVerb.Create(),
    RaceVerb.Create(),
    CarsVerb.Create(),
    LapsVerb.Create(),
    CareerVerb.Create(),
    SurvivalVerb.Create(),
    BeginnerVerb.Create(),
    OnlineVerb.Create(),
    Duellist.CreateVerb(),
    ShotsVerb.Create(),
    SoundsVerb.Create(),
    PerfVerb.Create(),
    Tour.CreateVerb(),
    SoakVerb.Create(),
    KillCheck.CreateVictimVerb(),
    SecondWindow.CreateVerb(),
};

// What a verb's action returns becomes the exit code; arguments that do not parse are reported and
// give a nonzero one.
return workbench.Parse(args).Invoke();
