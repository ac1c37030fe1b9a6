namespace Pastelia.WindowTests;
