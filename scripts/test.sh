#!/usr/bin/env bash
# Restores the packages as the lock files pin them, builds the solution in Release and runs every test project side by side (window
# tests on a private Xvfb display), and beside them the stock JavaScript client's check against a development game server.
# Each project keeps its log and its results (.trx) under artifacts/test-logs/. Set CC_TEST_SHUFFLE_SEED to a number to shuffle the test order.
# Lists the ten slowest tests, then ends with one line: "tests: N passed, N failed, N skipped" (the client's check counts as one test).
set -uo pipefail
cd "$(dirname "$0")/.."

as_root() { if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi; }

missing=()
command -v Xvfb >/dev/null 2>&1 || missing+=(xvfb)
# xprop and xwininfo read the window's class and icon in the window tests.
command -v xprop >/dev/null 2>&1 || missing+=(x11-utils)
dpkg -s libgl1-mesa-dri >/dev/null 2>&1 || missing+=(libgl1-mesa-dri)
dpkg -s libgl1 >/dev/null 2>&1 || missing+=(libgl1)
# node and npm run tools/nakama-js-check.
command -v node >/dev/null 2>&1 || missing+=(nodejs)
command -v npm >/dev/null 2>&1 || missing+=(npm)
if [ ${#missing[@]} -gt 0 ]; then
  echo "installing: ${missing[*]}"
  as_root apt-get update -qq && as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null \
    || { echo "could not install ${missing[*]}"; echo "tests: 0 passed, 1 failed"; exit 1; }
fi
command -v dotnet >/dev/null 2>&1 || { echo "the .NET 10 SDK is required (dotnet not on PATH)"; echo "tests: 0 passed, 1 failed"; exit 1; }

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# Window tests draw in software and many run at once: two render threads each keep them from crowding each other out.
export LP_NUM_THREADS="${LP_NUM_THREADS:-2}"
mkdir -p artifacts/screenshots artifacts/test-logs

if ! dotnet restore CoutureCascade.sln --locked-mode -v quiet; then
  echo "restore failed: a project's packages differ from its packages.lock.json (run dotnet restore and commit the lock files)"
  echo "tests: 0 passed, 1 failed"
  exit 1
fi
if ! dotnet build CoutureCascade.sln -c Release -nologo -v quiet --no-restore; then
  echo "build failed"
  echo "tests: 0 passed, 1 failed"
  exit 1
fi

# One display for this run; Xvfb picks a free number itself, so parallel runs on one machine do not collide.
display_file=$(mktemp)
Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp -noreset 3>"$display_file" >/dev/null 2>&1 &
xvfb_pid=$!
trap 'kill "$xvfb_pid" 2>/dev/null; rm -f "$display_file"' EXIT
for _ in $(seq 100); do [ -s "$display_file" ] && break; sleep 0.1; done
[ -s "$display_file" ] || { echo "Xvfb did not start"; echo "tests: 0 passed, 1 failed"; exit 1; }
export DISPLAY=":$(head -1 "$display_file")"
[ -n "${CC_TEST_SHUFFLE_SEED:-}" ] && echo "test order shuffled with seed $CC_TEST_SHUFFLE_SEED"

# tools/nakama-js-check against a development server on a free loopback port, with its own data folder.
nakama_js_check() {
  local data address="" server rc
  data=$(mktemp -d)
  (cd tools/nakama-js-check && timeout 300 npm ci --no-audit --no-fund --loglevel=error) || { rm -rf "$data"; return 1; }
  GAMESERVER_DATA="$data" timeout 600 dotnet src/GameServer/bin/Release/net10.0/GameServer.dll --development --port 0 >"$data/server.log" 2>&1 &
  server=$!
  for _ in $(seq 300); do
    address=$(grep -oE "listening on http://127\.0\.0\.1:[0-9]+" "$data/server.log" | head -1 | sed 's/listening on //')
    [ -n "$address" ] && break
    kill -0 "$server" 2>/dev/null || break
    sleep 0.1
  done
  if [ -z "$address" ]; then
    echo "the game server did not start:"; cat "$data/server.log"; kill "$server" 2>/dev/null; rm -rf "$data"; return 1
  fi
  GAMESERVER_SERVER_KEY=defaultkey timeout 120 node tools/nakama-js-check/check.mjs "$address"
  rc=$?
  kill "$server" 2>/dev/null; wait "$server" 2>/dev/null
  rm -rf "$data"
  return $rc
}
nakama_js_check >artifacts/test-logs/nakama-js-check.log 2>&1 &
nakama_js_pid=$!

# The projects share no state (own temp folders, own loopback ports), so they run at the same time.
projects=(tests/*/*.Tests.csproj)
pids=()
for project in "${projects[@]}"; do
  name=$(basename "$project" .csproj)
  rm -f "artifacts/test-logs/$name.trx"
  timeout 3600 dotnet test "$project" -c Release --no-build -nologo --logger "trx;LogFileName=$name.trx" --results-directory artifacts/test-logs \
    >"artifacts/test-logs/$name.log" 2>&1 &
  pids+=($!)
done

passed=0; failed=0; skipped=0; status=0
for i in "${!projects[@]}"; do
  wait "${pids[$i]}"
  rc=$?
  name=$(basename "${projects[$i]}" .csproj)
  log="artifacts/test-logs/$name.log"
  echo "== $name"
  cat "$log"
  summary=$(grep -E "(Passed|Failed)!? +- +Failed: +[0-9]+, +Passed: +[0-9]+, +Skipped: +[0-9]+" "$log" | tail -1)
  if [ -z "$summary" ] && grep -q "No test is available" "$log"; then
    echo "$name: holds no tests yet"; continue
  fi
  if [ -z "$summary" ]; then
    echo "$name: no test summary (exit $rc)"
    failed=$((failed + 1)); status=1; continue
  fi
  f=$(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$summary")
  p=$(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$summary")
  s=$(sed -E 's/.*Skipped: +([0-9]+).*/\1/' <<<"$summary")
  passed=$((passed + p)); failed=$((failed + f)); skipped=$((skipped + s))
  [ "$rc" -ne 0 ] && status=1
done

echo "== nakama-js-check"
cat artifacts/test-logs/nakama-js-check.log
if wait "$nakama_js_pid"; then
  passed=$((passed + 1))
else
  echo "nakama-js-check: failed"
  failed=$((failed + 1)); status=1
fi

echo "== the ten slowest tests (seconds)"
cat artifacts/test-logs/*.trx 2>/dev/null | grep -oE 'testName="[^"]*" computerName="[^"]*" duration="[^"]*"' \
  | sed -E 's/testName="([^"]*)".*duration="([0-9]+):([0-9]+):([0-9.]+)"/\2 \3 \4 \1/' \
  | awk '{ s = $1 * 3600 + $2 * 60 + $3; $1 = $2 = $3 = ""; sub(/^ +/, ""); printf "%8.1f  %s\n", s, $0 }' | sort -rn | head -10
echo "tests: $passed passed, $failed failed, $skipped skipped"
[ "$failed" -gt 0 ] && status=1
exit $status
