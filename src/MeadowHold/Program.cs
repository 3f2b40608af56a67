// Pending: the command line and the game's start
return 0;
