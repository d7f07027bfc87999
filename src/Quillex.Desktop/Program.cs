/*
 * Runs the game and makes its result the process's exit code.
 */
using Quillex.Desktop;

return DesktopGame.Run(args);
