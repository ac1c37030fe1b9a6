namespace Pastelia.Operations;
