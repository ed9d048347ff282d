#!/usr/bin/env bash
# Benchmark: Continue() through the 5,000-line story, our runtime (BenchmarkDotNet)
# against inkjs (Node, same story file), then lines per second of both and the ratio.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
if [ ! -d "$here/node_modules/inkjs" ]; then
  (cd "$here" && npm ci --no-audit --no-fund)
fi
artifacts="$(mktemp -d)"
trap 'rm -rf "$artifacts"' EXIT

node_result="$(node "$here/bench.js")"
dotnet run -c Release --project "$root/bench/Pugshift.Bench" -- \
  --filter '*StoryContinueBenchmark*' --exporters json --artifacts "$artifacts" >"$artifacts/bdn.log"
report="$(find "$artifacts" -name '*StoryContinueBenchmark*-report-full*.json' | head -n 1)"
if [ -z "$report" ]; then
  cat "$artifacts/bdn.log" >&2
  echo "bench: no BenchmarkDotNet report" >&2
  exit 1
fi

node - "$report" "$node_result" <<'JS'
const fs = require('fs');
const [reportFile, nodeJson] = process.argv.slice(2);
const bench = JSON.parse(fs.readFileSync(reportFile, 'utf8')).Benchmarks[0];
const nsPerLine = bench.Statistics.Median;
const ours = 1e9 / nsPerLine;
const ref = JSON.parse(nodeJson);
console.log(`ours (Pugshift.Engine.Narrative): ${Math.round(ours)} lines/s (median ${(nsPerLine / 1000).toFixed(2)} us per line, ${bench.Memory.BytesAllocatedPerOperation} B allocated per line)`);
console.log(`inkjs 2.4.0 (Node ${process.version}): ${ref.linesPerSecond} lines/s (median ${ref.medianMs.toFixed(1)} ms per 5,000 lines)`);
console.log(`ratio ours / inkjs: ${(ours / ref.linesPerSecond).toFixed(2)}`);
JS
