// The features call each other freely, as the parts of one game do, so each sees all the others.
global using Lexhaven.Game.Home;
