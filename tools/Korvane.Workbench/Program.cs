using System.CommandLine;
using Korvane.Workbench.Shots;

var workbench = new RootCommand("Korvane's measurements, galleries and test scenes.")
{
    ShotsVerb.Create(),
};

return workbench.Parse(args).Invoke();
