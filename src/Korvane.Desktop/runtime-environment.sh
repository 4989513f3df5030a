# Sourced by ./play and ./workbench: settings for every program that opens the game's window which the runtime reads only
# from the environment. The rest are in Runtime.props, beside this file, and "dotnet run" takes these from
# Properties/launchSettings.json.

# The collector looks at its youngest objects after each 4 MiB of them. By default that budget follows the size of the
# processor's cache, and on a machine with 32 MiB of it, 7 MiB more garbage lay in memory at the highest point of a load.
export DOTNET_GCgen0size=${DOTNET_GCgen0size:-0x400000}
