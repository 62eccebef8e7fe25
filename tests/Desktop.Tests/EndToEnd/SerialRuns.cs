// The client keeps the wallet ledger and the bet selections in process-wide fields, as the app itself does; two
// clients driven at once in one test process would overwrite each other's balances and markets. The tests that need
// no client are quick, and a class that forgot to say it drives one would fail only now and then, so every test here
// takes its turn.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
