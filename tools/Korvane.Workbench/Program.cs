using System.CommandLine;
using Korvane.Workbench.Driving;
using Korvane.Workbench.Shots;

var workbench = new RootCommand("Korvane's measurements, galleries and test scenes.")
{
    DriveVerb.Create(),
    CarsVerb.Create(),
    LapsVerb.Create(),
    ShotsVerb.Create(),
};

return workbench.Parse(args).Invoke();
