using System.CommandLine;

var workbench = new RootCommand("Korvane's measurements, galleries and test scenes.")
{
};

return workbench.Parse(args).Invoke();
